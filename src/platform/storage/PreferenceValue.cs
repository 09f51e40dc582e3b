namespace ZombieHunt.Platform.Storage;

/// <summary>One stored value. A struct so that rewriting a key in place allocates nothing.</summary>
internal struct PreferenceValue
{
    public PreferenceKind Kind;
    public int Int;
    public float Float;
    public string? Text;

    public static PreferenceValue Of(int value) => new() { Kind = PreferenceKind.Int, Int = value };
    public static PreferenceValue Of(float value) => new() { Kind = PreferenceKind.Float, Float = value };
    public static PreferenceValue Of(string value) => new() { Kind = PreferenceKind.Text, Text = value };

    public readonly bool SameAs(in PreferenceValue other) => Kind == other.Kind && Kind switch
    {
        PreferenceKind.Int => Int == other.Int,
        // Bitwise, so that NaN counts as unchanged and -0 as a change.
        PreferenceKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        PreferenceKind.Text => string.Equals(Text, other.Text, StringComparison.Ordinal),
        _ => true,
    };
}
