using System.Globalization;
using Kelvo.RemoteServices;

namespace Kelvo.Analytics;

/// <summary>The main back end. Events sent before the remote-services suite is ready are lost.</summary>
public sealed class ProductAnalytics : IAnalytic
{
    private const string LoginEvent = "login";

    private string mUDID = "";

    public bool InitSuccess { get; set; }

    private static IProductAnalyticsSdk Sdk => App.Require<IProductAnalyticsSdk>();

    /// <summary>The service knows three kinds of value; whatever is not a number travels as text.</summary>
    public static AnalyticsParameter ParseParameter(string name, object value) => value switch
    {
        float or double or decimal => new(name, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        int or long => new(name, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        _ => new(name, ParameterText.Of(value)),
    };

    public void Init(string[] args)
    {
        mUDID = Utility.GetUDID();
        RemoteServicesInstance.ChecAndTryInit(SignIn);
    }

    public void TrackEvent(string eventName) => TrackEvent(eventName, []);

    public void TrackEvent(string eventName, Dictionary<string, object> parameters)
    {
        if (RemoteServicesInstance.HasInstance)
            Sdk.LogEvent(eventName, [.. parameters.Select(pair => ParseParameter(pair.Key, pair.Value))]);
    }

    public void ApplicationOnPause(bool paused) { }

    private void SignIn()
    {
        Sdk.SetUserId(mUDID);
        Sdk.SetCollectionEnabled(true);
        TrackEvent(LoginEvent);
        InitSuccess = true;
    }
}
