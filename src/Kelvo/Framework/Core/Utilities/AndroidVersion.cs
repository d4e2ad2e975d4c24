/*
 * Spreads the host device's system name and version over a set of properties, reading them anew on
 * each access. The major number serves as the SDK level, major and minor as the release, and the
 * build as the incremental; ALL_VERSION joins them all, one to a line.
 */
using System.Globalization;

namespace Kelvo;

/// <summary>The system's version under the names a phone gives it. What a desktop has no counterpart for is empty.</summary>
public static class AndroidVersion
{
    public static string BASE_OS => App.Host.Device.SystemName;

    public static string CODENAME => "";

    /// <summary>
    /// Build is -1 in a version that was given without one, which is shown as 0.
    /// </summary>
    public static string INCREMENTAL => Math.Max(Version.Build, 0).ToString(CultureInfo.InvariantCulture);

    public static int PREVIEW_SDK_INT => 0;

    /// <summary>
    /// Major and minor only: 14.5.1 gives "14.5".
    /// </summary>
    public static string RELEASE => Version.ToString(2);

    public static string SDK => SDK_INT.ToString(CultureInfo.InvariantCulture);

    public static int SDK_INT => Version.Major;

    public static string SECURITY_PATCH => "";

    public static string ALL_VERSION => string.Join(
        '\n',
        $"BASE_OS: {BASE_OS}",
        $"CODENAME: {CODENAME}",
        $"INCREMENTAL: {INCREMENTAL}",
        $"PREVIEW_SDK_INT: {PREVIEW_SDK_INT}",
        $"RELEASE: {RELEASE}",
        $"SDK: {SDK}",
        $"SDK_INT: {SDK_INT}",
        $"SECURITY_PATCH: {SECURITY_PATCH}");

    private static Version Version => App.Host.Device.SystemVersion;
}
