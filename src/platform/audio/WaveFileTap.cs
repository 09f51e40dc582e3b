using System.Buffers.Binary;

namespace ZombieHunt.Platform.Audio;

/// <summary>
/// Writes the mix to a WAV file as it is made: 16-bit stereo PCM at the mixer's rate. The sizes in the header are
/// filled in when the file is closed; a file cut off before then still holds every sample written. A write that fails
/// (a full disk) stops the recording with a line in the log, and the game plays on.
/// </summary>
public sealed class WaveFileTap : IAudioTap, IDisposable
{
    const int HeaderBytes = 44;
    const int BytesPerSample = 2;

    readonly FileStream file;
    readonly string path;
    readonly Log? log;
    byte[] buffer = new byte[4096 * BytesPerSample];
    long dataBytes;

    WaveFileTap(FileStream file, string path, Log? log)
    {
        this.file = file;
        this.path = path;
        this.log = log;
        file.Write(Header(0));
    }

    /// <summary>Opens <paramref name="path"/> for writing; the exceptions are those of making the file.</summary>
    public static WaveFileTap Create(string path, Log? log = null)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        return new WaveFileTap(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), path, log);
    }

    /// <summary>Why the recording stopped before its end; null while it goes on, or once it was closed whole.</summary>
    public string? Failure { get; private set; }

    /// <summary>Seconds of sound written so far.</summary>
    public double Seconds => dataBytes / (double)(BytesPerSample * AudioSystem.Channels * AudioSystem.SampleRate);

    public void Write(ReadOnlySpan<float> block)
    {
        if (Failure is not null) return;
        int bytes = block.Length * BytesPerSample;
        if (buffer.Length < bytes) buffer = new byte[bytes];
        for (int i = 0; i < block.Length; i++)
        {
            short sample = (short)MathF.Round(Math.Clamp(block[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * BytesPerSample), sample);
        }
        try
        {
            file.Write(buffer, 0, bytes);
            dataBytes += bytes;
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    public void Dispose()
    {
        try
        {
            if (Failure is null)
            {
                file.Position = 0;
                file.Write(Header(dataBytes));
            }
            file.Dispose();
        }
        catch (IOException e)
        {
            Fail(e);
            CloseAfterFailure();
        }
    }

    void CloseAfterFailure()
    {
        try
        {
            file.Dispose();
        }
        catch (IOException)
        {
            // The bytes still buffered fail as the last ones did; the failure is already in the log.
        }
    }

    void Fail(IOException e)
    {
        if (Failure is not null) return;
        Failure = e.Message;
        log?.Error($"Sound recording to '{path}' stopped after {Seconds:0.0} s: {e.Message}");
    }

    static byte[] Header(long dataBytes)
    {
        int data = (int)Math.Min(dataBytes, int.MaxValue - HeaderBytes);
        const int channels = AudioSystem.Channels, rate = AudioSystem.SampleRate;
        var header = new byte[HeaderBytes];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + data);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data);
        return header;
    }
}
