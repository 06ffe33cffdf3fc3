using System.Diagnostics;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Menu;

namespace Lanesplit.Bench;

/// <summary>
/// The settings headless: the menu with the settings panel open, its UI scale switched from 1 to 1.25 and to 0.8 and
/// back; each switch is followed by steady frames, whose cost and allocated bytes are measured (goal: nothing
/// allocated once the new scale shows).
/// </summary>
internal static class SettingsBench
{
    private const int WarmUpFrames = 120;
    private const int FramesPerScale = 300;
    private const double FrameGoalMs = 0.5;
    private static readonly float[] Scales = [1.25f, 0.8f, 1.5f, 1f];

    public static IEnumerable<BenchResult> Run()
    {
        using var host = BenchGame.NewHost();
        GameBoot.Configure(host.Runtime, new GameBootOptions { Scene = SceneNames.menuScene });
        host.RunUntil(() => MenuManager.Instance != null, 10);
        var menu = MenuManager.Instance!;
        menu.OnTouchToStartButtonClicked();
        host.RunFrames(WarmUpFrames);
        long homeBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(FramesPerScale);
        double homeBytes = (GC.GetAllocatedBytesForCurrentThread() - homeBefore) / (double)FramesPerScale;
        var profile = menu.OpenPanel(MenuPanelIds.Profile, "PROFILE")!;
        host.RunFrames(WarmUpFrames);
        long profileBefore = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(FramesPerScale);
        double profileBytes = (GC.GetAllocatedBytesForCurrentThread() - profileBefore) / (double)FramesPerScale;
        menu.ClosePanel(profile);
        host.RunFrames(WarmUpFrames);
        menu.OpenPanel(MenuPanelIds.Settings, "SETTINGS");
        host.RunFrames(WarmUpFrames);

        var times = new List<double>(Scales.Length * FramesPerScale);
        var bytes = new List<double>(Scales.Length);
        foreach (float scale in Scales)
        {
            // The switch itself, and the frames that carry it to the panels, are outside the measure.
            DesktopSettings.uiScale = scale;
            host.RunFrames(3);
            // Only the frame itself is counted: the list of times grew inside the measured stretch once and its
            // doubling (8 and 16 KB) read as 28 B a frame the menu never allocated.
            long allocated = 0;
            for (int i = 0; i < FramesPerScale; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }

            bytes.Add(allocated / (double)FramesPerScale);
            if (MathF.Abs(menu.topPanel!.uiScale - MathF.Min(scale, 1.1f)) > 0.01f)
            {
                throw new InvalidOperationException("the settings panel did not take the UI scale " + scale);
            }
        }

        return
        [
            BenchResult.From("settings open, one headless frame", times, "ms", FrameGoalMs),
            BenchResult.From("settings open after a UI scale switch, bytes a frame", bytes, "B", 0, withMean: true),
            BenchResult.From("home view without the settings, bytes a frame (for comparison)", [homeBytes], "B", 0, withMean: true),
            BenchResult.From("the profile panel open, bytes a frame (for comparison)", [profileBytes], "B", 0, withMean: true),
        ];
    }
}
