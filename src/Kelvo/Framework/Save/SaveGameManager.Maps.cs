using System.Text.Json;
using System.Text.Unicode;

namespace Kelvo;

public sealed partial class SaveGameManager
{
    /// <summary>The records of one file by name, in the order they registered.</summary>
    private sealed class SaveGameDictionary : OrderedDictionary<string, ISaveData>
    {
        public bool HasChanges
        {
            get
            {
                foreach (var record in Values)
                {
                    if (record.DataChanged)
                        return true;
                }

                return false;
            }
        }
    }

    /// <summary>The content of one file: each record's JSON by name, stored as two parallel arrays.</summary>
    internal sealed class LoadGameDictionary : OrderedDictionary<string, string?>
    {
        /// <exception cref="JsonException">The bytes are no save file.</exception>
        public static LoadGameDictionary FromBytes(byte[] bytes)
        {
            if (!Utf8.IsValid(bytes))
                throw new JsonException("It is not text.");
            if (Json.Read<Arrays>(Utf8Text.GetString(bytes), KelvoRecords.Default) is not { _keys: { } keys, _values: { } values })
                throw new JsonException("It lists no records.");
            var texts = new LoadGameDictionary();
            foreach (var (index, key) in keys.Index())
                texts[key ?? ""] = values.ElementAtOrDefault(index);
            return texts;
        }

        public byte[] ToBytes() => Utf8Text.GetBytes(Json.Write(new Arrays { _keys = [.. Keys], _values = [.. Values] }, KelvoRecords.Default));

        internal sealed class Arrays
        {
            public string?[]? _keys;
            public string?[]? _values;
        }
    }
}
