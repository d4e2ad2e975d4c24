namespace DoodleDuo;

/// <summary>A layer of the room. The names travel as text in analytics and remote settings.</summary>
public enum DecoCataType
{
    Curtain,
    Wall,
    Floor,
    Couch,
    Lamp,
    Table,
    Carpet,
}
