using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mistharbor.Desktop;

/// <summary>Feeds the mixer to the system's audio device, on the device's own thread.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int Channels = 2;
    const int BitsPerSample = 32;

    static readonly Mixer Mixer = new();

    readonly AudioStream stream = Raylib.LoadAudioStream(SoundClip.SampleRate, BitsPerSample, Channels);

    AudioDevice()
    {
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>The device, or null when there is none and the game has to run silent.</summary>
    public static AudioDevice? Open()
    {
        Libc.WithoutStandardError(Raylib.InitAudioDevice);
        return Raylib.IsAudioDeviceReady() ? new AudioDevice() : null;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Performance",
        "CA1822",
        Justification = "The window reaches it through the device, which is null when there is none."
    )]
    public void Update(bool silent)
    {
        Mixer.MasterVolume = silent ? 0 : 1;
        Mixer.Sync();
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames) => Mixer.Mix(new Span<float>(samples, (int)frames * Channels));
}
