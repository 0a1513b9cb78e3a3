using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillmere.Engine;

/// <summary>The store's four lists, in the order they reach the file.</summary>
internal sealed class StoreData
{
    public readonly EntryList<string> Strings = new();
    public readonly EntryList<int> Ints = new();
    public readonly EntryList<float> Floats = new();
    public readonly EntryList<bool> Bools = new();

    public void Clear()
    {
        Strings.Clear();
        Ints.Clear();
        Floats.Clear();
        Bools.Clear();
    }
}

/// <summary>A save file that cannot be turned back into the four lists.</summary>
internal sealed class DamagedSaveException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>
/// The save file: compact JSON with StringData, IntData, FloatData and BoolData in that order, each entry
/// {"Key":..,"Value":..}; scrambled by XOR of its UTF-16 code units with the pass phrase; UTF-8 without BOM.
/// </summary>
internal static class SaveFileFormat
{
    /// <summary>Throws on invalid bytes instead of quietly replacing them: a damaged file must be noticed.</summary>
    static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // Only what JSON needs is escaped, so names typed in any language stay readable in the plain text.
    static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
        SkipValidation = true,
    };

    static readonly JsonEncodedText KeyName = JsonEncodedText.Encode("Key");
    static readonly JsonEncodedText ValueName = JsonEncodedText.Encode("Value");

    /// <summary>
    /// Buffers reused across calls so a flush of a big store allocates nothing large. One store uses its own from
    /// its game's loop only; stores of games running side by side never share one.
    /// </summary>
    internal sealed class Scratch
    {
        public readonly ArrayBufferWriter<byte> buffer = new(16 * 1024);
        public Utf8JsonWriter? writer;
        public char[] chars = new char[16 * 1024];
        public byte[] scrambled = new byte[16 * 1024];
        public byte[] fileBytes = new byte[16 * 1024];
    }

    /// <summary>The plain JSON text of <paramref name="data"/> as UTF-8; valid until the next call.</summary>
    public static ReadOnlySpan<byte> Serialize(StoreData data, Scratch scratch)
    {
        var buffer = scratch.buffer;
        buffer.ResetWrittenCount();
        if (scratch.writer == null) scratch.writer = new Utf8JsonWriter(buffer, WriterOptions);
        else scratch.writer.Reset(buffer);
        var w = scratch.writer;

        w.WriteStartObject();
        w.WriteStartArray("StringData");
        foreach (var (key, value) in data.Strings.Entries)
        {
            w.WriteStartObject();
            w.WriteString(KeyName, key);
            w.WriteString(ValueName, value);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray("IntData");
        foreach (var (key, value) in data.Ints.Entries)
        {
            w.WriteStartObject();
            w.WriteString(KeyName, key);
            w.WriteNumber(ValueName, value);
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray("FloatData");
        foreach (var (key, value) in data.Floats.Entries)
        {
            // JSON has no NaN or infinity; leaving one entry out beats failing every save from now on.
            if (!float.IsFinite(value))
            {
                Log.Warning($"save store: float \"{key}\" is {value} and is not written");
                continue;
            }
            w.WriteStartObject();
            w.WriteString(KeyName, key);
            w.WriteNumber(ValueName, value); // shortest text that reads back as the same float, invariant culture
            w.WriteEndObject();
        }
        w.WriteEndArray();

        w.WriteStartArray("BoolData");
        foreach (var (key, value) in data.Bools.Entries)
        {
            w.WriteStartObject();
            w.WriteString(KeyName, key);
            w.WriteBoolean(ValueName, value);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.Flush();
        return buffer.WrittenSpan;
    }

    /// <summary>The bytes of the file for <paramref name="data"/>; valid until the next call.</summary>
    public static ReadOnlySpan<byte> Encode(StoreData data, bool scramble, string passPhrase, Scratch scratch)
    {
        var plain = Serialize(data, scratch);
        return scramble ? Scramble(plain, passPhrase, scratch) : plain;
    }

    /// <summary>
    /// XOR of every UTF-16 code unit with the pass phrase repeated from the first one. An ASCII pass phrase
    /// only touches the low seven bits, so each character keeps its UTF-8 length and the result is as long.
    /// The same call undoes it. The result is valid until the next call.
    /// </summary>
    public static ReadOnlySpan<byte> Scramble(ReadOnlySpan<byte> utf8, string passPhrase, Scratch scratch)
    {
        int n = Strict.GetCharCount(utf8);
        Grow(ref scratch.chars, n);
        Strict.GetChars(utf8, scratch.chars);
        var text = scratch.chars.AsSpan(0, n);
        XorInPlace(text, passPhrase);
        Grow(ref scratch.scrambled, Strict.GetByteCount(text));
        int count = Strict.GetBytes(text, scratch.scrambled);
        return scratch.scrambled.AsSpan(0, count);
    }

    static void Grow<T>(ref T[] array, int length)
    {
        if (array.Length < length) array = new T[Math.Max(length, array.Length * 2)];
    }

    /// <summary>Reads the whole file into a reused buffer; valid until the next call.</summary>
    public static ReadOnlySpan<byte> ReadFile(string path, Scratch scratch)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        long length = stream.Length;
        if (length > MaxFileBytes) throw new DamagedSaveException($"the save file is too large ({length} bytes)");
        Grow(ref scratch.fileBytes, (int)length);
        stream.ReadExactly(scratch.fileBytes, 0, (int)length);
        return scratch.fileBytes.AsSpan(0, (int)length);
    }

    const long MaxFileBytes = 256L * 1024 * 1024;

    public static void XorInPlace(Span<char> text, string passPhrase)
    {
        int m = passPhrase.Length;
        for (int i = 0, p = 0; i < text.Length; i++)
        {
            text[i] = (char)(text[i] ^ passPhrase[p]);
            if (++p == m) p = 0;
        }
    }

    /// <summary>Fills <paramref name="into"/> from the bytes of a file; throws <see cref="DamagedSaveException"/> when they are not a save.</summary>
    public static void Decode(ReadOnlySpan<byte> file, bool scramble, string passPhrase, StoreData into, Scratch scratch)
    {
        if (file.Length == 0) throw new DamagedSaveException("the save file is empty");
        ReadOnlySpan<byte> plain;
        try
        {
            plain = scramble ? Scramble(file, passPhrase, scratch) : file;
        }
        catch (DecoderFallbackException e)
        {
            throw new DamagedSaveException("the save file is not valid UTF-8", e);
        }

        into.Clear();
        try
        {
            Parse(plain, into);
        }
        catch (JsonException e)
        {
            into.Clear();
            throw new DamagedSaveException($"the save file is not valid JSON ({e.Message})", e);
        }
        catch (DamagedSaveException)
        {
            into.Clear();
            throw;
        }
        catch (InvalidOperationException e) // a string that cannot be turned back into text
        {
            into.Clear();
            throw new DamagedSaveException(e.Message, e);
        }
    }

    enum Member { StringData, IntData, FloatData, BoolData }

    static void Parse(ReadOnlySpan<byte> json, StoreData into)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new DamagedSaveException("the save file does not hold a JSON object");

        var seen = new bool[4];
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndObject) break;
            Member? member =
                reader.ValueTextEquals("StringData"u8) ? Member.StringData :
                reader.ValueTextEquals("IntData"u8) ? Member.IntData :
                reader.ValueTextEquals("FloatData"u8) ? Member.FloatData :
                reader.ValueTextEquals("BoolData"u8) ? Member.BoolData : null;
            Next(ref reader);
            if (member is not { } m)
            {
                reader.Skip(); // a member we do not know is left alone
                continue;
            }
            if (seen[(int)m]) throw new DamagedSaveException($"\"{m}\" appears twice");
            seen[(int)m] = true;
            if (reader.TokenType != JsonTokenType.StartArray) throw new DamagedSaveException($"\"{m}\" is not an array");
            switch (m)
            {
                case Member.StringData: ReadEntries(ref reader, m, into.Strings, ReadString); break;
                case Member.IntData: ReadEntries(ref reader, m, into.Ints, ReadInt); break;
                case Member.FloatData: ReadEntries(ref reader, m, into.Floats, ReadFloat); break;
                case Member.BoolData: ReadEntries(ref reader, m, into.Bools, ReadBool); break;
            }
        }
        if (reader.Read()) throw new DamagedSaveException("the save file holds more after its object");
        for (int i = 0; i < seen.Length; i++)
            if (!seen[i]) throw new DamagedSaveException($"the save file has no \"{(Member)i}\"");
    }

    delegate bool ValueReader<T>(ref Utf8JsonReader reader, out T value);

    static void ReadEntries<T>(ref Utf8JsonReader reader, Member member, EntryList<T> list, ValueReader<T> readValue)
    {
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonTokenType.EndArray) return;
            if (reader.TokenType != JsonTokenType.StartObject) throw new DamagedSaveException($"an entry of \"{member}\" is not an object");
            string? key = null;
            T value = default!;
            bool hasValue = false;
            while (true)
            {
                Next(ref reader);
                if (reader.TokenType == JsonTokenType.EndObject) break;
                bool isKey = reader.ValueTextEquals("Key"u8);
                bool isValue = !isKey && reader.ValueTextEquals("Value"u8);
                Next(ref reader);
                if (isKey)
                {
                    if (reader.TokenType != JsonTokenType.String) throw new DamagedSaveException($"a key of \"{member}\" is not a string");
                    key = reader.GetString();
                }
                else if (isValue)
                {
                    if (!readValue(ref reader, out value))
                        throw new DamagedSaveException($"a value of \"{member}\"{(key != null ? $" (\"{key}\")" : "")} has the wrong type or is out of range");
                    hasValue = true;
                }
                else reader.Skip();
            }
            if (key == null || !hasValue) throw new DamagedSaveException($"an entry of \"{member}\" lacks its Key or Value");
            list.AddLoaded(key, value);
        }
    }

    static void Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read()) throw new DamagedSaveException("the save file ends too early");
    }

    static bool ReadString(ref Utf8JsonReader reader, out string value)
    {
        value = reader.TokenType == JsonTokenType.String ? reader.GetString()! : "";
        return reader.TokenType == JsonTokenType.String;
    }

    static bool ReadInt(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }

    static bool ReadFloat(ref Utf8JsonReader reader, out float value)
    {
        value = 0;
        // a number past the float's range reads as infinity: a damaged value, never a different amount
        return reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out value) && float.IsFinite(value);
    }

    static bool ReadBool(ref Utf8JsonReader reader, out bool value)
    {
        value = reader.TokenType == JsonTokenType.True;
        return reader.TokenType is JsonTokenType.True or JsonTokenType.False;
    }
}
