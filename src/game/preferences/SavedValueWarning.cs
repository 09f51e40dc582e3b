using System.Globalization;
using System.Runtime.CompilerServices;

namespace ZombieHunt.Game.Preferences;

/// <summary>
/// The text of a warning about a saved value, built only when the key has not been warned of yet: for a key already
/// warned of, the holes of the text are not even worked out, so a damaged value read every shot costs nothing.
/// Numbers are written the same everywhere, whatever the machine's language.
/// </summary>
[InterpolatedStringHandler]
public ref struct SavedValueWarning
{
    DefaultInterpolatedStringHandler text;

    public SavedValueWarning(int literalLength, int formattedCount, SavedValues values, string key, out bool isWanted)
    {
        isWanted = !values.HasWarned(key);
        text = isWanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public string ToStringAndClear() => text.ToStringAndClear();
}
