namespace ZombieHunt.Platform.Audio;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum Wave { Sine, Square, Saw, Triangle }
