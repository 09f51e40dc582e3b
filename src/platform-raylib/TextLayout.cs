/*
 * Update encodes the whole string into one buffer and turns its newlines into terminators, so each
 * line can be handed to raylib as its own C string. It then measures the lines and derives the
 * block's size. The arrays are reused and may be longer than the current text needs, so readers
 * must go by LineCount, not by array length.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace ZombieHunt.Platform.Raylib;

/// <summary>A text's lines as zero-terminated UTF-8 with their measured widths, redone only when the text or its size changes.</summary>
internal sealed unsafe class TextLayout
{
    string? text;
    float size = -1f, spacing, lineSpacing;
    /// <summary>
    /// Stands for the font in the change test, since another font would give other widths.
    /// </summary>
    uint fontTexture;

    public byte[] Bytes { get; private set; } = [0];
    public int[] LineStarts { get; private set; } = [0];
    public float[] LineWidths { get; private set; } = [0f];
    public int LineCount { get; private set; }
    public float LineAdvance { get; private set; }
    public Vector2 BlockSize { get; private set; }

    public void Update(string value, Font font, float fontSize, float letterSpacing, float lineSpacingFactor)
    {
        if (ReferenceEquals(value, text) || value == text)
        {
            if (fontSize == size && letterSpacing == spacing && lineSpacingFactor == lineSpacing && font.Texture.Id == fontTexture) return;
        }
        text = value;
        size = fontSize;
        spacing = letterSpacing;
        lineSpacing = lineSpacingFactor;
        fontTexture = font.Texture.Id;

        int byteCount = Encoding.UTF8.GetByteCount(value) + 1;
        if (Bytes.Length < byteCount) Bytes = new byte[byteCount];
        int written = Encoding.UTF8.GetBytes(value, Bytes);
        Bytes[written] = 0;
        int lines = 1;
        // A newline byte cannot occur inside a multi-byte UTF-8 character, so scanning bytes is
        // enough.
        for (int i = 0; i < written; i++) if (Bytes[i] == (byte)'\n') lines++;
        if (LineStarts.Length < lines)
        {
            LineStarts = new int[lines];
            LineWidths = new float[lines];
        }
        LineCount = 0;
        LineStarts[LineCount++] = 0;
        for (int i = 0; i < written; i++)
        {
            if (Bytes[i] != (byte)'\n') continue;
            Bytes[i] = 0;
            // For "ab\ncd" the starts are 0 and 3.
            LineStarts[LineCount++] = i + 1;
        }

        float widest = 0f;
        fixed (byte* bytes = Bytes)
            for (int line = 0; line < LineCount; line++)
            {
                LineWidths[line] = RL.MeasureTextEx(font, (sbyte*)bytes + LineStarts[line], fontSize, letterSpacing).X;
                widest = MathF.Max(widest, LineWidths[line]);
            }
        LineAdvance = MathF.Round(fontSize * lineSpacingFactor);
        // The last line adds its font size, not a full advance: three lines of size 20 with
        // advance 30 are 80 high.
        BlockSize = new Vector2(widest, fontSize + (LineCount - 1) * LineAdvance);
    }
}
