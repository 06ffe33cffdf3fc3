/*
 * Start runs the Load coroutine, which settles the target name and keeps the running operation in
 * async; Update polls that field to move the slider and the percentage text. A widget left null is
 * skipped.
 */
using System.Collections;
using System.Numerics;
using Lanesplit.Engine.Scenes;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Launch.Flow;

/// <summary>The loading scene: builds the scene named in <see cref="Globals.sceneToBeLoaded"/> in the background.</summary>
public sealed class SceneLoader : SingleSceneInstance<SceneLoader>
{
    public Slider? sldProgress;
    public Widget? rectIconLoading;
    public SceneLoadOperation? async;
    public Label? txtProgress;

    /// <summary>
    /// -1 is no real percentage, so the first Update with a label writes "0%" even when nothing has
    /// loaded.
    /// </summary>
    private int _shownPercent = -1;

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        if (sldProgress != null)
        {
            sldProgress.value = 0f;
        }

        string target = Globals.sceneToBeLoaded;
        // The name is checked before loading is requested, so an unregistered one is logged and
        // leads to the menu.
        if (!Runtime.Scenes.IsRegistered(target))
        {
            Runtime.Log.Error("loading: no scene named '" + target + "'; opening the menu instead");
            target = SceneNames.menuScene;
        }

        async = Runtime.Scenes.LoadSceneAsync(target);
        while (!async.isDone)
        {
            yield return null;
        }
    }

    protected override void Update()
    {
        if (rectIconLoading != null)
        {
            rectIconLoading.rotation -= 30f;
        }

        if (sldProgress != null && async != null)
        {
            sldProgress.value = async.progress;
        }

        // The cast drops the fraction: progress 0.999 shows 99%, and 100% needs the full 1.0.
        int percent = async == null ? 0 : (int)(async.progress * 100f);
        if (txtProgress != null && percent != _shownPercent)
        {
            _shownPercent = percent;
            txtProgress.text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
    }

    internal static Vector2 BarSize => new(640f, 18f);
}
