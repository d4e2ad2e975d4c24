namespace DoodleDuo;

internal static class PolicyBuilder
{
    public static PolicyPopup Build(SceneObject layer) => layer.Child("Policy").Hide().Add(new PolicyPopup { ButtonOk = new Button() });
}
