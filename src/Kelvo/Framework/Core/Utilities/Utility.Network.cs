using System.Net;
using System.Net.Sockets;

namespace Kelvo;

public static partial class Utility
{
    private const double InternetCheckSeconds = 3;

    public static bool HasInternet() => App.Host.Network != NetworkKind.None;

    /// <summary>As <see cref="HasInternet"/>, but asks the device only every few seconds, for callers that poll.</summary>
    public static bool DelayHasInternet()
    {
        var cache = App.State<Cache>();
        if (App.Clock.RealTime - cache.sLastInternetCheckTime >= InternetCheckSeconds)
        {
            cache.sLastInternetCheckTime = App.Clock.RealTime;
            cache.sLastInternetState = HasInternet();
        }

        return cache.sLastInternetState;
    }

    /// <summary>What follows the last slash of a link, without its query; null if there is no such slash.</summary>
    public static string? GetUrlFilename(string? url)
    {
        var path = url?.Split('?')[0] ?? "";
        var slash = path.LastIndexOf('/');
        return slash < 0 ? null : path[(slash + 1)..];
    }

    public static string GetLocalIPAddress() =>
        Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).FirstOrDefault()?.ToString() ?? "";

    /// <summary>One sheet of a spreadsheet as CSV; "" on any failure. It waits for the answer, so it is for tools only.</summary>
    public static string GetGoogleSheetCSVData(string fileId, string sheetId)
    {
        var export = $"/spreadsheets/d/{Uri.EscapeDataString(fileId)}/export?format=csv&gid={Uri.EscapeDataString(sheetId)}";
        if (App.WebAddress(ServiceSettings.Current.SpreadsheetUrl.TrimEnd('/') + export) is not { } address)
            return "";
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            request.Headers.Accept.ParseAdd("text/csv");
            using var response = App.Host.Http.Send(request);
            using var body = new StreamReader(response.Content.ReadAsStream());
            return response.StatusCode == HttpStatusCode.OK ? body.ReadToEnd() : "";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            return "";
        }
    }
}
