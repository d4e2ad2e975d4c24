namespace Engine;

/// <summary>A screen that lies over the whole game and takes all its input, as another app's window would.</summary>
public abstract class Takeover : Component
{
    private SceneObject? earlierCaptor;

    protected abstract void OnBackKey();

    protected internal override void OnActivate()
    {
        earlierCaptor = App.Input.Captor;
        App.Input.Captor = Owner;
    }

    protected internal override void OnDeactivate()
    {
        if (App.Input.Captor == Owner)
            App.Input.Captor = earlierCaptor;
    }

    protected internal override void OnFrame()
    {
        if (App.Input.CaptorBackPressed && App.Input.Captor == Owner)
            OnBackKey();
    }

    protected void Leave() => Owner.Hide().Destroy();
}
