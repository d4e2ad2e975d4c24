/*
 * Gives the help popup a type of its own, with BasePopupController's behaviour unchanged.
 */
namespace DoodleDuo;

public sealed class EventHelpPopupController : BasePopupController;
