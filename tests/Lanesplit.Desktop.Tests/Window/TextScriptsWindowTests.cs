using System.Numerics;
using System.Text.Json;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// Every language's longest texts in the real window: each label gets ink where its text is, no character is left out
/// for want of a font, and once drawn, a frame with a counting label in that script allocates nothing.
/// </summary>
public sealed class TextScriptsWindowTests
{
    private const int Rows = 10;
    private const float RowHeight = 64f;

    /// <summary>Lines of each script for the languages whose table is not there yet; tools/fonts/extra-text.txt keeps their characters in the fonts.</summary>
    private static readonly Dictionary<string, string[]> Samples = new()
    {
        ["en"] = ["Progress could not be saved: the disk is full", "Mission completed! Double cash for 60 s"],
        ["ru"] = ["Скорость Дистанция Очки Комбо Обгоны", "Время вышло Авария Рекорд Миссия выполнена", "Настройки Пауза Продолжить Выход"],
        ["hi"] = ["गति सीमा पार करें क्षमा करें स्कोर दूरी", "मिशन पूरा हुआ कॉम्बो ओवरटेक समय समाप्त", "दुर्घटना हुई उच्चतम स्कोर सेटिंग्स हिन्दी"],
        ["zh"] = ["速度 距离 分数 连击 超车 时间到", "撞车了 最高分 任务完成 设置 暂停 继续 退出 音乐 音效 语言"],
        ["ja"] = ["スコア 距離 コンボ 追い越し 時間切れ クラッシュ", "ハイスコア ミッション完了 設定 一時停止 再開 終了 音楽 効果音 言語"],
        ["ko"] = ["점수 거리 콤보 추월 시간 종료 충돌", "최고 점수 미션 완료 설정 일시 정지 계속 나가기 음악 효과음 언어"],
    };

    public static TheoryData<string> Languages()
    {
        var codes = new SortedSet<string>(Samples.Keys, StringComparer.Ordinal);
        if (Directory.Exists(LangFolder))
        {
            foreach (string file in Directory.GetFiles(LangFolder, "*.json"))
            {
                codes.Add(Path.GetFileNameWithoutExtension(file));
            }
        }

        var data = new TheoryData<string>();
        foreach (string code in codes)
        {
            data.Add(code);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_languages_longest_texts_show_every_character(string code) => WindowChild.Run<TextScriptsWindowTests>(nameof(LongestTextsInWindow), code);

    internal static void LongestTextsInWindow(string code)
    {
        string[] texts = LongestTexts(code);
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-text-" + Guid.NewGuid().ToString("N"));
        string png = Path.Combine(folder, $"text-{code}.png");
        var runtime = new Runtime(seed: 1) { ThrowExceptions = true };
        var canvas = runtime.CreateGameObject("canvas").AddComponent<Canvas>();
        canvas.root.AddChild(new Panel("back") { backgroundColor = new Color(0.08f, 0.08f, 0.12f), size = new Vector2(1280f, 720f) });
        for (int i = 0; i < texts.Length; i++)
        {
            canvas.root.AddChild(new Label("text" + i, texts[i])
            {
                fontSize = 30f,
                alignment = TextAlignment.Left,
                anchoredPosition = new Vector2(0f, 320f - (RowHeight * (i + 0.5f))),
                size = new Vector2(1240f, RowHeight),
                color = Color.white,
            });
        }

        string prefix = texts[0].Length > 8 ? texts[0][..8] : texts[0];
        var counter = canvas.root.AddChild(new Label("counter", prefix) { fontSize = 30f, anchoredPosition = new Vector2(0f, -330f), size = new Vector2(1240f, 40f), color = Color.white });
        Span<char> line = stackalloc char[prefix.Length + 8];
        prefix.AsSpan().CopyTo(line);

        long allocated;
        int missing;
        PngPixels image;
        using (var window = WindowRenderTests.OpenOrExplain(1280, 720))
        {
            for (int i = 0; i < 3; i++)
            {
                window.Step(runtime, WindowSteps.Frame);
            }

            // The least of up to three stretches: a per-frame cost shows in each, a one-off on an outside event does not.
            allocated = long.MaxValue;
            for (int stretch = 0; stretch < 3 && allocated != 0; stretch++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 40; i++)
                {
                    i.TryFormat(line[prefix.Length..], out int written, default, System.Globalization.CultureInfo.InvariantCulture);
                    counter.SetText(line[..(prefix.Length + written)]);
                    window.Step(runtime, WindowSteps.Frame);
                }

                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            missing = window.MissingGlyphs;
            image = WindowSteps.Shoot(window, runtime, 1, png);
        }

        ScreenshotKeeper.Keep(png, $"text-{code}.png");
        Directory.Delete(folder, recursive: true);

        Assert.True(missing == 0, $"{missing} characters of the {code} texts have no font:\n" + string.Join("\n", texts));
        Assert.Equal(0, allocated);

        // Each row has ink, across at least a quarter of the width its text is expected to need.
        for (int i = 0; i < texts.Length; i++)
        {
            // The canvas is the window here (1280×720), its top at y = 360 above its centre.
            int top = (int)(40f + (RowHeight * i)), bottom = (int)(40f + (RowHeight * (i + 1)));
            int inked = 0, left = image.Width, right = 0;
            for (int y = top; y < bottom; y++)
            {
                for (int x = 0; x < image.Width; x++)
                {
                    if (image.Pixels[(y * image.Width) + x].R > 160)
                    {
                        inked++;
                        left = Math.Min(left, x);
                        right = Math.Max(right, x);
                    }
                }
            }

            Assert.True(inked > texts[i].Length * 8, $"row {i} ('{texts[i]}') has only {inked} lit pixels");
            Assert.True(right - left > texts[i].Length * 4, $"row {i} ('{texts[i]}') spans only {right - left} pixels");
        }
    }

    private static string LangFolder => Path.Combine(AppContext.BaseDirectory, "content", "lang");

    /// <summary>The table's longest texts (by characters), or the script's sample lines when it has no table yet.</summary>
    private static string[] LongestTexts(string code)
    {
        string file = Path.Combine(LangFolder, code + ".json");
        if (!File.Exists(file))
        {
            return Samples[code];
        }

        var texts = new List<string>();
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String && entry.Value.GetString() is { Length: > 0 } text)
            {
                texts.Add(text.ReplaceLineEndings(" "));
            }
        }

        texts.Sort((a, b) => b.Length.CompareTo(a.Length));
        return [.. texts.Take(Rows)];
    }
}
