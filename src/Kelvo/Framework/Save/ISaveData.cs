using System.Text.Json.Serialization.Metadata;

namespace Kelvo;

/// <summary>A record kept in the save file.</summary>
public interface ISaveData
{
    /// <summary>The record to store; <see cref="Json"/> turns it into text.</summary>
    object GetData();

    /// <summary>The serializer context generated for the record's type.</summary>
    IJsonTypeInfoResolver Records { get; }

    /// <summary>Restores the record from its JSON; "" asks for the defaults. If this throws, it is called again with "".</summary>
    void SetData(string data);

    /// <summary>Called once every record has had <see cref="SetData"/>.</summary>
    void OnAllDataLoaded();

    /// <summary>Registers this record with the save store under its fixed name.</summary>
    void RegisterSaveData();

    /// <summary>Set by the owner on every change; cleared by the store once the change is on disk.</summary>
    bool DataChanged { get; set; }
}
