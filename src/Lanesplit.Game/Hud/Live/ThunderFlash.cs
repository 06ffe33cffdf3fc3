/*
 * Plays a lightning flash as a coroutine on the HUD manager, driving a full-canvas white panel and
 * the renderer's ambient light together. Build creates the panel, Prepare makes it invisible, and
 * Animate starts Flash, which runs Rise and Fall once or twice with random speeds and peaks. The
 * ambient colour read at the start is the floor for each fall and is put back at the end.
 */
using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Ui;

namespace Lanesplit.Game.Hud.Live;

/// <summary>A lightning flash: the screen and the ambient light brighten once or twice, then fall back.</summary>
public sealed class ThunderFlash
{
    private readonly InGameHUDManager _hud;

    public ThunderFlash(InGameHUDManager hud) => _hud = hud;

    public Panel? imgThunderFlash { get; private set; }

    public void Build(Widget live)
        => imgThunderFlash = UiFactory.Panel(live, "ThunderFlash", System.Numerics.Vector2.Zero, UiSystem.CanvasSize, Color.white);

    public void Prepare()
    {
        if (imgThunderFlash != null)
        {
            imgThunderFlash.alpha = 0f;
            imgThunderFlash.visible = false;
        }
    }

    public void Animate()
    {
        if (imgThunderFlash != null)
        {
            _hud.StartCoroutine(Flash(imgThunderFlash));
        }
    }

    private IEnumerator Flash(Widget flash)
    {
        var render = _hud.runtime.Render;
        var random = _hud.runtime.Random.Cosmetic;
        flash.visible = true;
        flash.alpha = 0f;
        var ambient = render.ambientColor;

        float s1 = random.Range(8f, 14f);
        float s2 = random.Range(8f, 14f);
        float k1 = random.Range(0.25f, 0.5f);
        float k2 = random.Range(0.25f, 0.45f);
        bool twice = random.Range(0, 2) == 1;
        // When a second flash follows, the first fall stops earlier, at 0.05, so the screen is
        // still faintly lit as the next one rises.
        float endAlpha = twice ? 0.05f : 0.01f;

        yield return Rise(flash, s1, k1);
        yield return Fall(flash, s1, endAlpha, ambient);
        if (twice)
        {
            yield return Rise(flash, s2, k2);
            yield return Fall(flash, s2, 0.01f, ambient);
        }

        flash.visible = false;
        flash.alpha = 0f;
        // Fall ends on the panel's alpha alone, so the ambient light may still be off its old
        // value; this restores it exactly.
        render.ambientColor = ambient;
    }

    private IEnumerator Rise(Widget flash, float speed, float peak)
    {
        var runtime = _hud.runtime;
        // The light climbs 2.33 times as fast as the panel's alpha, with each channel capped at 1.
        float lightSpeed = 2.33f * speed;
        while (flash.alpha <= peak)
        {
            float dt = runtime.Time.deltaTime;
            flash.alpha += speed * dt;
            var a = runtime.Render.ambientColor;
            float step = lightSpeed * dt;
            runtime.Render.ambientColor = new Color(MathF.Min(a.r + step, 1f), MathF.Min(a.g + step, 1f), MathF.Min(a.b + step, 1f), a.a);
            yield return null;
        }
    }

    private IEnumerator Fall(Widget flash, float speed, float endAlpha, Color ambient)
    {
        var runtime = _hud.runtime;
        // Falling takes eight times as long as rising: at speed 10, alpha climbs 0.5 in 0.05 s and
        // loses it in 0.4 s.
        float lightSpeed = 2.33f * speed * 0.125f;
        while (flash.alpha >= endAlpha)
        {
            float dt = runtime.Time.deltaTime;
            flash.alpha -= speed * dt * 0.125f;
            var a = runtime.Render.ambientColor;
            float step = lightSpeed * dt;
            // Stops each channel at the saved colour, so the scene does not get darker than before
            // the flash.
            runtime.Render.ambientColor = new Color(MathF.Max(a.r - step, ambient.r), MathF.Max(a.g - step, ambient.g), MathF.Max(a.b - step, ambient.b), a.a);
            yield return null;
        }
    }
}
