namespace Paintpots.Engine;

/// <summary>
/// The one way our decoders refuse data: <see cref="InvalidDataException"/>. Readers built on
/// <see cref="BinaryReader"/>, spans and the JSON reader fail in several other ways on damaged
/// bytes (a read past the end, a bad length prefix, an index out of range); this turns each of
/// those into the one exception the loaders catch, so a damaged asset is a missing asset.
/// </summary>
public static class DecodeGuard
{
    /// <summary>Runs <paramref name="decode"/>; any failure of the data comes out as <see cref="InvalidDataException"/>.</summary>
    public static T Run<T>(string what, Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (Exception e) when (IsDataFault(e))
        {
            throw new InvalidDataException($"Damaged {what}: {e.Message}", e);
        }
    }

    private static bool IsDataFault(Exception e) =>
        e is EndOfStreamException or FormatException or ArgumentException or IndexOutOfRangeException
            or OverflowException or IOException or System.Text.Json.JsonException or InvalidOperationException;
}
