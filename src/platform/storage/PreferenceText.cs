using System.Globalization;
using System.Text;

namespace ZombieHunt.Platform.Storage;

/// <summary>
/// The preferences file format, and its writer: the game's header line, one value a line as <c>kind "key" value</c>, and
/// an end line with the count, so a cut-off file is recognised. Keys and texts are quoted with backslash escapes; floats
/// are written in their shortest round-trip form.
/// <code>
/// mygame-preferences 1
/// int "Score" 200
/// float "Volume" 0.75
/// text "Name" "Ada"
/// end 3
/// </code>
/// </summary>
internal static class PreferenceText
{
    public const string EndWord = "end";
    /// <summary>UTF-8 without a byte-order mark, strict both ways, so damaged bytes are caught rather than replaced.</summary>
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Write(string header, Dictionary<string, PreferenceValue> values)
    {
        var text = new StringBuilder(64 + values.Count * 32);
        text.Append(header).Append('\n');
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

    public static string KindWord(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "text",
    };

    public static PreferenceKind KindOfWord(ReadOnlySpan<char> word) => word switch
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
}
