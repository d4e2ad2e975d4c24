namespace Kelvo;

public sealed partial class SaveGameManager
{
    private static System.Text.Encoding Utf8Text => System.Text.Encoding.UTF8;

    /// <summary>
    /// Scrambles in place with the device's identifier; doing it again restores the data. It deters casual editing and
    /// keeps no secret. On a device without an identifier the data stays as it is.
    /// </summary>
    public static void SimpleEncrypt(ref byte[] data)
    {
        var key = Utf8Text.GetBytes(Utility.GetUDID());
        if (key.Length == 0)
            return;
        for (var i = 0; i < data.Length; i++)
            data[i] ^= key[i % key.Length];
    }

    public string StringToEncryptBase64(string data)
    {
        var bytes = Utf8Text.GetBytes(data);
        SimpleEncrypt(ref bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Undoes <see cref="StringToEncryptBase64"/>; "" after a logged failure.</summary>
    public string EncryptBase64ToString(string data)
    {
        try
        {
            var bytes = Convert.FromBase64String(data);
            SimpleEncrypt(ref bytes);
            return Utf8Text.GetString(bytes);
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
            return "";
        }
    }
}
