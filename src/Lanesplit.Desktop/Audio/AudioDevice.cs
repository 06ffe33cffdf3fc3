namespace Lanesplit.Desktop.Audio;

/// <summary>
/// Whether the machine has anything to play sound on. raylib's audio library falls back to a "null" device that
/// swallows sound without error, so on Linux a machine without sound cards or a sound server counts as silent.
/// </summary>
public static class AudioDevice
{
    public static bool HasSoundHardware()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (HasSoundServer())
        {
            return true;
        }

        try
        {
            return Directory.Exists("/dev/snd") && Directory.GetFiles("/dev/snd", "pcmC*").Length > 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool HasSoundServer()
    {
        string? runtimeDir = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }

        return !string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }
}
