/*
 * Scales float colour channels to bytes, rounding and then clamping: 0.5 gives 128, 1.2 gives 255.
 */
namespace ZombieHunt.Platform.Raylib;

/// <summary>Our values in Raylib's types.</summary>
internal static class Convert
{
    public static Raylib_cs.Color ToRaylib(Rendering.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
