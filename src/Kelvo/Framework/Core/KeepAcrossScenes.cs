namespace Kelvo;

/// <summary>Keeps its object alive when another scene is loaded.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void OnWake()
    {
        Owner.OutlivesScene = true;
        if (Owner.Parent != App.Stage.Root && Owner.IsWithin(App.Stage.Root))
            Owner.MoveUnder(App.Stage.Root);
        Remove();
    }
}
