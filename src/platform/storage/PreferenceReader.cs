/*
 * Turns the raw bytes of a preferences file into typed values plus a list of problems, where an
 * empty list means the file was whole. Read cuts the bytes into lines, decodes each one
 * separately, and hands it to TryReadLine or, at the end line, to CheckEnd. TryReadLine and its
 * helpers share a cursor, passed by reference, that moves along the line from kind word to quoted
 * key to value. PreferenceFile.Load keeps the values that were read but sets the file aside when
 * even one problem is reported.
 */
using System.Globalization;
using System.Text;

namespace ZombieHunt.Platform.Storage;

/// <summary>
/// Reads the preferences file format that <see cref="PreferenceText"/> writes, line by line, so one damaged line
/// costs only its own value. Blanks between the parts of a line, a byte-order mark and CR-LF line ends, which a text
/// editor may add, are accepted; every other fault is one problem naming its line, and the line is skipped.
/// </summary>
internal static class PreferenceReader
{
    /// <summary>Reads every line that can be read into <paramref name="values"/>; the problems, none for a whole file.</summary>
    public static List<string> Read(byte[] bytes, string header, Dictionary<string, PreferenceValue> values)
    {
        var problems = new List<string>();
        var lines = SplitLines(bytes);
        if (lines.Count == 0 || Decode(lines[0]) is not { } first || first.Trim() != header)
            problems.Add("line 1: not a preferences file header");

        for (int i = 1; i < lines.Count; i++)
        {
            string? line = Decode(lines[i]);
            if (line is null)
            {
                problems.Add($"line {i + 1}: not valid UTF-8 text");
                continue;
            }
            line = line.Trim();
            if (line.Length == 0) continue;
            if (IsEndLine(line))
            {
                // The count passed is the number of distinct keys stored so far, so values must
                // arrive empty. With three entries written and one damaged, the end line says 3
                // against 2 and adds a second problem.
                CheckEnd(line, lines, i, values.Count, problems);
                return problems;
            }
            // A repeated key overwrites the earlier value and raises the count only once.
            if (TryReadLine(line, out string key, out PreferenceValue value, out string problem)) values[key] = value;
            else problems.Add($"line {i + 1}: {problem}");
        }
        problems.Add("the end line is missing (the file was cut off)");
        return problems;
    }

    static List<ArraySegment<byte>> SplitLines(byte[] bytes)
    {
        var lines = new List<ArraySegment<byte>>();
        int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        while (start < bytes.Length)
        {
            // Splitting before decoding is sound because the newline byte never occurs inside a
            // multi-byte UTF-8 character, and it confines invalid bytes to their own line. A final
            // newline adds no empty line, since start then equals the length.
            int end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0) end = bytes.Length;
            lines.Add(new ArraySegment<byte>(bytes, start, end - start));
            start = end + 1;
        }
        return lines;
    }

    static string? Decode(ArraySegment<byte> line)
    {
        try
        {
            // Returning null depends on this encoding throwing on invalid bytes; one that
            // substituted characters would let damaged text through.
            return PreferenceText.Utf8.GetString(line);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>
    /// Expects a trimmed line, so the end word with no number after it is not an end line and goes
    /// to TryReadLine.
    /// </summary>
    static bool IsEndLine(string line) =>
        line.StartsWith(PreferenceText.EndWord, StringComparison.Ordinal)
        && line.Length > PreferenceText.EndWord.Length && char.IsWhiteSpace(line[PreferenceText.EndWord.Length]);

    static void CheckEnd(string line, List<ArraySegment<byte>> lines, int index, int count, List<string> problems)
    {
        var number = line.AsSpan(PreferenceText.EndWord.Length).Trim();
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int expected) || expected != count)
            problems.Add($"line {index + 1}: the end line does not match the {count} values read");
        for (int i = index + 1; i < lines.Count; i++)
        {
            // An undecodable line fails this pattern too and counts as text. Only the first such
            // line is reported.
            if (Decode(lines[i]) is { } rest && rest.Trim().Length == 0) continue;
            problems.Add($"line {i + 1}: text after the end line");
            return;
        }
    }

    static bool TryReadLine(string line, out string key, out PreferenceValue value, out string problem)
    {
        key = "";
        value = default;
        int at = 0;
        while (at < line.Length && !char.IsWhiteSpace(line[at])) at++;
        PreferenceKind kind = PreferenceText.KindOfWord(line.AsSpan(0, at));
        if (kind == PreferenceKind.None)
        {
            problem = "expected int, float or text";
            return false;
        }

        SkipBlanks(line, ref at);
        if (!TryReadQuoted(line, ref at, out key))
        {
            problem = "expected a quoted key";
            return false;
        }
        if (!IsUnicode(key))
        {
            problem = "the key is not valid Unicode text";
            return false;
        }
        SkipBlanks(line, ref at);

        problem = "";
        ReadOnlySpan<char> rest = line.AsSpan(at);
        // A failed guard leaves the switch for the shared message below. Numbers must fill the
        // rest of the line, and a text must end exactly at its end, so "5 x" is refused as an int.
        switch (kind)
        {
            case PreferenceKind.Int when int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number):
                value = PreferenceValue.Of(number);
                return true;
            case PreferenceKind.Float when float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out float real):
                value = PreferenceValue.Of(real);
                return true;
            case PreferenceKind.Text when TryReadQuoted(line, ref at, out string text) && at == line.Length:
                if (IsUnicode(text))
                {
                    value = PreferenceValue.Of(text);
                    return true;
                }
                problem = $"the value of \"{key}\" is not valid Unicode text";
                return false;
        }
        problem = $"the value of \"{key}\" is not a valid {PreferenceText.KindWord(kind)}";
        return false;
    }

    static void SkipBlanks(string line, ref int at)
    {
        while (at < line.Length && char.IsWhiteSpace(line[at])) at++;
    }

    /// <summary>False for text holding a lone surrogate, which an escape can spell but no encoding can carry.</summary>
    static bool IsUnicode(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            // A high half must be followed at once by a low half: D83D DE00 passes, either one
            // alone fails.
            if (!char.IsHighSurrogate(text[i]) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }

    /// <summary>
    /// Moves the cursor just past the closing quote on success and leaves it alone on failure.
    /// </summary>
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
