/*
 * Inspects published builds without starting the game: the headers and resources of the Windows
 * program, the layout of the Mac bundles, and the desktop entry and icons of the Linux folder.
 * PublishedFact skips a test whose variable is unset, which is why the tests read the variables
 * without a null check. ResourceKinds and Properties turn a resource table and a property list
 * into dictionaries that the assertions can look things up in.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;

namespace DoodleDuo.Tests;

/// <summary>
/// The published games, laid out as each system expects a program to be. Each test looks at a folder that a variable names,
/// as CI publishes them: DOODLEDUO_EXE a Linux game, DOODLEDUO_WINE_EXE a Windows one, DOODLEDUO_MAC_APPS Mac bundles.
/// </summary>
public sealed class PackagingTests
{
    private const string Identifier = "com.kelvo.doodleduo";
    private const string Version = "1.0.0";

    private static readonly string Icons = Path.Combine(SourceTree.Root, "src", "Desktop", "Packaging", "Icons");

    [PublishedFact("DOODLEDUO_WINE_EXE")]
    public void The_Windows_game_is_a_windowed_program_with_its_icon_and_version()
    {
        using var reader = new PEReader(File.OpenRead(Environment.GetEnvironmentVariable("DOODLEDUO_WINE_EXE")!));
        var headers = reader.PEHeaders;

        // A console program would open a console window beside the game.
        Assert.Equal(Subsystem.WindowsGui, headers.PEHeader!.Subsystem);
        var table = headers.PEHeader.ResourceTableDirectory;
        // The header gives the table's address in memory, so the section that spans this address
        // has to be found. Single fails when none does.
        var section = headers.SectionHeaders.Single(section => table.RelativeVirtualAddress >= section.VirtualAddress
            && table.RelativeVirtualAddress < section.VirtualAddress + section.VirtualSize);
        // The bytes start at the root of the table, not at the start of the section, because
        // ResourceKinds counts its offsets from the root.
        var resources = reader.GetSectionData(table.RelativeVirtualAddress).GetContent().ToArray();

        // These are the type numbers that Windows gives to resources. Further kinds, such as a
        // manifest, may be present as well.
        const int Icon = 3, IconGroup = 14, VersionInfo = 16;
        var kinds = ResourceKinds(resources);
        Assert.Superset(new HashSet<int> { Icon, IconGroup, VersionInfo }, kinds.Keys.ToHashSet());

        // As many pictures as the icon file holds, and the version as the Properties dialog shows it.
        var pictures = BinaryPrimitives.ReadUInt16LittleEndian(File.ReadAllBytes(Path.Combine(Icons, "DoodleDuo.ico")).AsSpan(4));
        Assert.Equal(pictures, kinds[Icon]);
        // Version strings are stored as UTF-16, so the whole block is decoded as such. The binary
        // parts turn into noise, which Contains passes over.
        var text = Encoding.Unicode.GetString(resources);
        Assert.Contains("Doodle Duo", text);
        Assert.Contains(Version, text);
    }

    [PublishedFact("DOODLEDUO_MAC_APPS")]
    public void Each_Mac_game_is_an_application_bundle_with_its_content_inside()
    {
        var published = Environment.GetEnvironmentVariable("DOODLEDUO_MAC_APPS")!.Split(Path.PathSeparator);
        Assert.NotEmpty(published);
        foreach (var folder in published)
        {
            // The bundle is all that is published, so that it is what a player copies to Applications.
            var bundle = Assert.Single(Directory.GetFileSystemEntries(folder));
            Assert.Equal("Doodle Duo.app", Path.GetFileName(bundle));
            var list = Properties(Path.Combine(bundle, "Contents", "Info.plist"));
            Assert.Equal(Identifier, list["CFBundleIdentifier"]);
            // The last value has no text in the list: Properties returns the element's name, true.
            Assert.Equal((Version, Version, "APPL", "true"), (list["CFBundleShortVersionString"], list["CFBundleVersion"], list["CFBundlePackageType"], list["NSHighResolutionCapable"]));
            Assert.Matches(@"^\d+\.\d+$", list["LSMinimumSystemVersion"]);

            var program = File.ReadAllBytes(Path.Combine(bundle, "Contents", "MacOS", list["CFBundleExecutable"]));
            // Marks a 64-bit Mach-O program, with the bytes cf fa ed fe at the start of the file.
            // A universal program begins with another number and would fail.
            const uint MachO64 = 0xfeedfacf;
            Assert.Equal(MachO64, BinaryPrimitives.ReadUInt32LittleEndian(program));
            // The name from the list is used as it stands, so it must include the extension.
            Assert.Equal(File.ReadAllBytes(Path.Combine(Icons, "DoodleDuo.icns")), File.ReadAllBytes(Path.Combine(bundle, "Contents", "Resources", list["CFBundleIconFile"])));
            Assert.True(File.Exists(Path.Combine(bundle, "Contents", "Resources", "content", "data", "settings.json")));
            Assert.False(Directory.Exists(Path.Combine(bundle, "Contents", "MacOS", "content")));
        }
    }

    [PublishedFact("DOODLEDUO_EXE", "desktop-file-validate")]
    public void The_Linux_game_has_a_valid_desktop_entry_and_an_icon_at_each_size()
    {
        // The variable names the program itself; the entry and the icons are expected beside it.
        var folder = Path.GetDirectoryName(Environment.GetEnvironmentVariable("DOODLEDUO_EXE"))!;
        var entry = Path.Combine(folder, $"{Identifier}.desktop");
        using (var validation = Process.Start(new ProcessStartInfo("desktop-file-validate", [entry]) { RedirectStandardOutput = true })!)
        {
            // The output is read to its end before the wait, since a full pipe would block the
            // validator and the wait would never finish. Both silence and exit code 0 are
            // required, so a remark alone fails the test too.
            Assert.Equal("", validation.StandardOutput.ReadToEnd());
            validation.WaitForExit();
            Assert.Equal(0, validation.ExitCode);
        }

        // The limit of 2 keeps further equals signs inside the value, and lines without one, such
        // as group headings, drop out. A key that occurs twice makes ToDictionary throw.
        var keys = File.ReadLines(entry).Select(line => line.Split('=', 2)).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => pair[1]);
        Assert.True(File.Exists(Path.Combine(folder, keys["Exec"])));
        Assert.Equal(Identifier, keys["StartupWMClass"]);

        var icons = Directory.GetFiles(Path.Combine(folder, "icons", "hicolor"), $"{keys["Icon"]}.png", SearchOption.AllDirectories);
        // Further sizes are allowed, but each icon found must measure what its folder name says.
        Assert.Superset(new HashSet<int> { 16, 32, 48, 64, 128, 256 }, icons.Select(Side).ToHashSet());
        foreach (var icon in icons)
        {
            using var picture = SKBitmap.Decode(icon);
            Assert.Equal((Side(icon), Side(icon)), (picture.Width, picture.Height));
        }

        // Such as icons/hicolor/48x48/apps/NAME.png
        static int Side(string icon) => int.Parse(Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(icon)))!.Split('x')[0]);
    }

    // How many resources of each kind the root of a resource table lists.
    private static Dictionary<int, int> ResourceKinds(byte[] table)
    {
        // A table is a header of 16 bytes followed by entries of 8. The top bit of an entry's
        // offset says that it leads to another table, so 0x80000030 means the table at byte 48.
        const int DirectoryBytes = 16, EntryBytes = 8, IsDirectory = unchecked((int)0x80000000);
        var kinds = new Dictionary<int, int>();
        // The root has one entry per kind, and the table it leads to has one per resource, so
        // counting that table's entries gives the number of icons. Languages lie one level deeper
        // and do not add to it.
        foreach (var (id, offset) in Entries(0))
            kinds[id] = Entries(offset & ~IsDirectory).Count();
        return kinds;

        IEnumerable<(int Id, int Offset)> Entries(int at)
        {
            // Entries with names and entries with numbers are counted separately, at bytes 12 and
            // 14, but stand in one row. For a root with three in all they lie at 16, 24 and 32.
            var count = BinaryPrimitives.ReadUInt16LittleEndian(table.AsSpan(at + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(table.AsSpan(at + 14));
            return Enumerable.Range(0, count).Select(index => at + DirectoryBytes + index * EntryBytes)
                .Select(entry => (BinaryPrimitives.ReadInt32LittleEndian(table.AsSpan(entry)), BinaryPrimitives.ReadInt32LittleEndian(table.AsSpan(entry + 4))))
                .ToList();
        }
    }

    // A property list's top dictionary, each value as its text, or its element's name for true and false.
    private static Dictionary<string, string> Properties(string path)
    {
        var items = XDocument.Load(path).Root!.Element("dict")!.Elements().ToList();
        // Keys and values alternate as siblings, so the node after a key is its value. This relies
        // on Load dropping the white space between elements; a comment placed there would break
        // the cast.
        return items.Where(item => item.Name == "key").ToDictionary(key => key.Value, key =>
        {
            var value = (XElement)key.NextNode!;
            return value.Name.LocalName is "true" or "false" ? value.Name.LocalName : value.Value;
        });
    }

    /// <summary>
    /// Adds a published build to the programs that a test needs, and skips the test where no build
    /// is named.
    /// </summary>
    private sealed class PublishedFactAttribute : FactNeedingAttribute
    {
        public PublishedFactAttribute(string variable, params string[] programs)
            : base(programs)
        {
            // A reason already set by the base for a missing program is kept. A variable set to
            // any text, even a wrong path, lets the test run and fail.
            if (Environment.GetEnvironmentVariable(variable) == null)
                Skip ??= $"{variable} names no published game.";
        }
    }
}
