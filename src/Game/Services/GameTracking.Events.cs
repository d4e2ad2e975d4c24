/*
 * Turns moments of the game into analytics events. Each public method pairs its arguments with
 * fixed keys and passes them to Send, which builds the dictionary and hands it to the hub's
 * TrackEvent. Events that carry the player's progress read TopLevel at the moment of the call.
 */
namespace DoodleDuo;

// The game's own events. Dashboards and remote rules go by these names and keys, odd spellings included.
public sealed partial class GameTracking
{
    public static void TrackingPLay(int level) => Send("PLAY", ("stage", level));

    /// <summary>
    /// Sends two levels: the one given by the caller under stage, and the player's top level under
    /// max_stage.
    /// </summary>
    public static void TrackingChallenge(int level) => Send("PLAY_CHALLENGE", ("stage", level), (MaxStage, TopLevel));

    /// <summary>
    /// The count goes out as draw_inside, beside the yes-or-no draw_in_result_area. Keys differ
    /// between the two end events: draw_area keeps its name here, but a challenge sends it as
    /// draw_local, so a query over both must read both keys.
    /// </summary>
    public static void TrackingEnd(
        int level, float playtime, int draw, int time, bool hint, bool skip,
        int draw_hint, bool draw_area, bool draw_in_result_area, int draw_in_result_areaCount) =>
        Send(
            "END",
            ("stage", level),
            ("playing_time", playtime),
            ("draw", draw),
            ("time", time),
            ("hint", hint),
            ("draw_hint", draw_hint),
            ("skip", skip),
            ("draw_area", draw_area),
            ("draw_in_result_area", draw_in_result_area),
            ("draw_inside", draw_in_result_areaCount));

    /// <remarks>It takes the statistics of a main level, but <paramref name="draw_in_result_area"/> is not sent.</remarks>
    public static void TrackingChallengeEnd(
        int level, float playtime, int draw, int time, string result, bool hint, bool skip,
        int draw_hint, bool draw_area, bool draw_in_result_area, int draw_in_result_areaCount) =>
        Send(
            "END_CHALLENGE",
            ("stage", level),
            ("draw", draw),
            ("playing_time", playtime),
            ("time", time),
            ("hint", hint),
            ("draw_hint", draw_hint),
            ("result", result),
            ("skip", skip),
            ("draw_local", draw_area),
            ("draw_inside", draw_in_result_areaCount),
            (MaxStage, TopLevel));

    /// <summary>
    /// Sends at every call. PolicyPopup keeps it to the first launch with a stored preference.
    /// </summary>
    public static void TrackingFirstOpen() => Send("FIRST_LAUNCH");

    /// <summary>
    /// PolicyPopup sends this once its popup is no longer active, not from the button's own
    /// handler.
    /// </summary>
    public static void TrackingConfirmPolicy() => Send("POLICY_OK");

    public static void TrackingBuyClother(string gender, string type, int id, string price_type, string price) =>
        Send("BUY_CLOTHER", ("type", type), ("gender", gender), ("id", id), ("price_type", price_type), ("price", price));

    /// <summary>
    /// The keys are literals, so renaming a parameter here leaves the event unchanged, while
    /// editing a key changes what is reported.
    /// </summary>
    public static void TrackingUnlockSkin(
        string unlock_skin_id, string unlock_skin_detail, string unlock_skin_time, string unlock_skin_save) =>
        Send(
            "UNLOCK_SKIN",
            ("unlock_skin_id", unlock_skin_id),
            ("unlock_skin_detail", unlock_skin_detail),
            ("unlock_skin_time", unlock_skin_time),
            ("unlock_skin_save", unlock_skin_save));

    public static void TrackingUnlockDeco(
        string unlock_deco_id, string unlock_deco_detail, string unlock_deco_time, string unlock_deco_save) =>
        Send(
            "UNLOCK_DECO",
            ("unlock_deco_id", unlock_deco_id),
            ("unlock_deco_detail", unlock_deco_detail),
            ("unlock_deco_time", unlock_deco_time),
            ("unlock_deco_save", unlock_deco_save));

    public static void TrackingEquipBuyClother(string gender, string type, int id) =>
        Send("EQUIP_CLOTHER", ("type", type), ("gender", gender), ("id", id));

    /// <summary>
    /// The pause menu calls this after it has asked the screen conductor to go back.
    /// </summary>
    public static void TrackQuitToMainMenu() => Send("QUIT_CLICK", (MaxStage, TopLevel));

    /// <summary>
    /// The level passed as maxLevelPlayed is sent under purchase_time, so that key holds a level
    /// and not a clock time.
    /// </summary>
    public static void TrackingIAP(string type, int maxLevelPlayed, string location) =>
        Send("TrackingIAP", ("type", type), ("purchase_time", maxLevelPlayed), ("location", location));

    /// <summary>
    /// Keys must be distinct within an event, because ToDictionary throws on a duplicate. An event
    /// without pairs, such as FIRST_LAUNCH, is sent with an empty dictionary.
    /// </summary>
    private static void Send(string eventName, params (string Key, object Value)[] parameters) =>
        I.TrackEvent(eventName, parameters.ToDictionary());
}
