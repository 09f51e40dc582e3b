using System.Globalization;
using System.Text;

namespace ZombieHunt.Platform.Storage;

/// <summary>
/// The preferences file format: a header line, one value a line as <c>kind "key" value</c>, and an end line with the
/// count, so a cut-off file is recognised. Keys and texts are quoted with backslash escapes; floats are written in
/// their shortest round-trip form.
/// <code>
/// zombiehunt-preferences 1
/// int "PlayerCoins" 200
/// float "MusicValue" 0.75
/// text "CurrentWeapon" "M1911"
/// end 3
/// </code>
/// </summary>
internal static class PreferenceText
{
    const string Header = "zombiehunt-preferences 1";
    const string EndWord = "end";
    /// <summary>UTF-8 without a byte-order mark, strict both ways, so damaged bytes are caught rather than replaced.</summary>
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Write(Dictionary<string, PreferenceValue> values)
    {
        var text = new StringBuilder(64 + values.Count * 32);
        text.Append(Header).Append('\n');
        foreach (string key in values.Keys.Order(StringComparer.Ordinal))
        {
            PreferenceValue value = values[key];
            text.Append(KindWord(value.Kind)).Append(' ');
            AppendQuoted(text, key);
            text.Append(' ');
            switch (value.Kind)
            {
                case PreferenceKind.Int: text.Append(value.Int.ToString(CultureInfo.InvariantCulture)); break;
                case PreferenceKind.Float: text.Append(value.Float.ToString("R", CultureInfo.InvariantCulture)); break;
                default: AppendQuoted(text, value.Text ?? ""); break;
            }
            text.Append('\n');
        }
        text.Append(EndWord).Append(' ').Append(values.Count.ToString(CultureInfo.InvariantCulture)).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads a whole file into <paramref name="values"/>; on failure says why, naming the line.</summary>
    public static bool TryRead(byte[] bytes, Dictionary<string, PreferenceValue> values, out string error)
    {
        string content;
        try
        {
            content = Utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            error = "not valid UTF-8 text";
            return false;
        }

        string[] lines = content.Split('\n');
        if (lines[0].TrimEnd('\r') != Header)
        {
            error = "line 1: not a preferences file header";
            return false;
        }
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            if (line.StartsWith(EndWord + " ", StringComparison.Ordinal)) return TryEnd(line, lines, i, values.Count, out error);
            if (!TryReadLine(line, out string key, out PreferenceValue value, out string problem))
            {
                error = $"line {i + 1}: {problem}";
                return false;
            }
            values[key] = value;
        }
        error = "the end line is missing (the file was cut off)";
        return false;
    }

    static bool TryEnd(string line, string[] lines, int index, int count, out string error)
    {
        error = "";
        if (!int.TryParse(line.AsSpan(EndWord.Length + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int expected) || expected != count)
            error = $"line {index + 1}: the end line does not match the {count} values read";
        else if (lines.Skip(index + 1).Any(rest => rest.TrimEnd('\r').Length > 0))
            error = $"line {index + 2}: text after the end line";
        return error.Length == 0;
    }

    static bool TryReadLine(string line, out string key, out PreferenceValue value, out string problem)
    {
        key = "";
        value = default;
        int space = line.IndexOf(' ');
        PreferenceKind kind = space < 0 ? PreferenceKind.None : KindOfWord(line.AsSpan(0, space));
        if (kind == PreferenceKind.None)
        {
            problem = "expected int, float or text";
            return false;
        }

        int at = space + 1;
        if (!TryReadQuoted(line, ref at, out key) || at >= line.Length || line[at] != ' ')
        {
            problem = "expected a quoted key followed by a space";
            return false;
        }
        at++;

        problem = "";
        ReadOnlySpan<char> rest = line.AsSpan(at);
        switch (kind)
        {
            case PreferenceKind.Int when int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number):
                value = PreferenceValue.Of(number);
                return true;
            case PreferenceKind.Float when float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out float real):
                value = PreferenceValue.Of(real);
                return true;
            case PreferenceKind.Text when TryReadQuoted(line, ref at, out string text) && at == line.Length:
                value = PreferenceValue.Of(text);
                return true;
        }
        problem = $"the value of \"{key}\" is not a valid {KindWord(kind)}";
        return false;
    }

    static string KindWord(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    static PreferenceKind KindOfWord(ReadOnlySpan<char> word) => word switch
    {
        "int" => PreferenceKind.Int,
        "float" => PreferenceKind.Float,
        "text" => PreferenceKind.Text,
        _ => PreferenceKind.None,
    };

    static void AppendQuoted(StringBuilder text, string value)
    {
        text.Append('"');
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '"': text.Append("\\\""); continue;
                case '\\': text.Append("\\\\"); continue;
                case '\n': text.Append("\\n"); continue;
                case '\r': text.Append("\\r"); continue;
                case '\t': text.Append("\\t"); continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                text.Append(c).Append(value[++i]);
                continue;
            }
            // Control characters and lone surrogates are escaped: the first would break lines, the second UTF-8.
            if (char.IsControl(c) || char.IsSurrogate(c)) text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            else text.Append(c);
        }
        text.Append('"');
    }

    static bool TryReadQuoted(string line, ref int at, out string value)
    {
        value = "";
        if (at >= line.Length || line[at] != '"') return false;
        var text = new StringBuilder();
        for (int i = at + 1; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '"')
            {
                value = text.ToString();
                at = i + 1;
                return true;
            }
            if (c != '\\')
            {
                text.Append(c);
                continue;
            }
            if (++i >= line.Length) return false;
            switch (line[i])
            {
                case '"': text.Append('"'); break;
                case '\\': text.Append('\\'); break;
                case 'n': text.Append('\n'); break;
                case 'r': text.Append('\r'); break;
                case 't': text.Append('\t'); break;
                case 'u' when i + 4 < line.Length
                    && ushort.TryParse(line.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code):
                    text.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        return false;
    }
}
