namespace DoodleDuo;

public class ButtonController : Component;
