using System.Numerics;

namespace ZombieHunt.Platform.Navigation;

/// <summary>A 64-bit FNV-1a hash of the numbers that describe some geometry, to tell whether it is the same as before.</summary>
internal struct GeometryPrint
{
    const ulong Prime = 1099511628211UL;

    public ulong Value { get; private set; }

    public static GeometryPrint Start() => new() { Value = 14695981039346656037UL };

    public void Add(int value)
    {
        ulong v = Value;
        for (int i = 0; i < 4; i++) v = (v ^ (byte)(value >> (i * 8))) * Prime;
        Value = v;
    }

    public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(new Vector3(m.M11, m.M12, m.M13));
        Add(new Vector3(m.M21, m.M22, m.M23));
        Add(new Vector3(m.M31, m.M32, m.M33));
        Add(new Vector3(m.M41, m.M42, m.M43));
    }
}
