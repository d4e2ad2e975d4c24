namespace Kelvo.UI;

/// <summary>The base of the framework's UI components.</summary>
public abstract class BaseUIComp : Component;
