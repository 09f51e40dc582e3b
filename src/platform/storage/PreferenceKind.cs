namespace ZombieHunt.Platform.Storage;

/// <summary>The kind a preference was last written as; <see cref="None"/> for a key that was never written.</summary>
public enum PreferenceKind { None, Int, Float, Text }
