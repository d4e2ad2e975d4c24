namespace DoodleDuo;

/// <summary>The reward that every road passes around. Only the fields of its <see cref="type"/> mean anything.</summary>
public class Gift
{
    public DailyGiftType type;
    public int num;
    public CharType character;
    public CataType cata;
    public int skinId;
    public DecoCataType decoCata;
    public int decoId;

    public Gift()
    {
    }

    public Gift(DailyGiftType type, int num)
    {
        this.type = type;
        this.num = num;
    }

    public Gift(DailyGiftType type, CharType character, CataType cata, int skinId)
    {
        this.type = type;
        this.character = character;
        this.cata = cata;
        this.skinId = skinId;
    }

    public Gift(DailyGiftType type, DecoCataType decoCata, int decoId)
    {
        this.type = type;
        this.decoCata = decoCata;
        this.decoId = decoId;
    }
}
