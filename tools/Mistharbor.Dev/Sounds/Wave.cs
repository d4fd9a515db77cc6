namespace Mistharbor.Dev;

/// <summary>Writes samples as a WAV file of 32-bit floats, which keeps what runs past full scale.</summary>
static class Wave
{
    public static void Write(string path, float[] samples, int channels)
    {
        using var file = new BinaryWriter(File.Create(path));
        int bytes = samples.Length * sizeof(float);
        file.Write("RIFF"u8);
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)3);
        file.Write((short)channels);
        file.Write(SoundClip.SampleRate);
        file.Write(SoundClip.SampleRate * channels * sizeof(float));
        file.Write((short)(channels * sizeof(float)));
        file.Write((short)32);
        file.Write("data"u8);
        file.Write(bytes);
        foreach (float sample in samples)
            file.Write(sample);
    }
}
