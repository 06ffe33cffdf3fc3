/*
 * Turns engine callbacks into text lines, label first and callback name after it, so that a test
 * can check which callbacks came and in what order across objects that share one list. Add parks
 * the list and label in per-thread fields, the field initialisers pick them up while AddComponent
 * constructs the component, and Add then clears them. Lifecycle callbacks go through Write, which
 * contactsOnly silences, while trigger contacts go straight to the log.
 */
using System.Collections;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Physics;

namespace Lanesplit.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it receives into a shared log.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Kept per thread so that tests running in parallel can't pick up each other's list.
    /// </summary>
    [ThreadStatic]
    private static List<string>? _nextLog;

    [ThreadStatic]
    private static string? _nextLabel;

    /// <summary>
    /// Read once, at construction: a recorder made by a plain AddComponent gets its own empty list
    /// and the label "r".
    /// </summary>
    public List<string> log = _nextLog ?? [];
    public string label = _nextLabel ?? "r";

    /// <summary>When set, only trigger contacts are written.</summary>
    public bool contactsOnly;

    /// <summary>Adds a recorder whose log and label are in place before its Awake runs.</summary>
    public static Recorder Add(GameObject go, List<string> log, string label, bool contactsOnly = false)
    {
        _nextLog = log;
        _nextLabel = label;
        try
        {
            var r = go.AddComponent<Recorder>();
            // Takes effect only after AddComponent returns, so lines written during that call,
            // such as ".Awake", are in the log regardless.
            r.contactsOnly = contactsOnly;
            return r;
        }
        finally
        {
            // Cleared even if AddComponent throws, or a later recorder on this thread would
            // inherit this log and label.
            _nextLog = null;
            _nextLabel = null;
        }
    }

    private void Write(string what)
    {
        if (!contactsOnly)
        {
            log.Add(label + what);
        }
    }

    protected override void Awake() => Write(".Awake");

    protected override void OnEnable() => Write(".OnEnable");

    protected override void Start() => Write(".Start");

    protected override void FixedUpdate() => Write(".FixedUpdate");

    protected override void Update() => Write(".Update");

    protected override void LateUpdate() => Write(".LateUpdate");

    protected override void OnDisable() => Write(".OnDisable");

    protected override void OnDestroy() => Write(".OnDestroy");

    protected override void OnTriggerEnter(Collider other) => log.Add(label + ".Enter:" + other.gameObject.name);

    protected override void OnTriggerExit(Collider other) => log.Add(label + ".Exit:" + other.gameObject.name);

    public IEnumerator Waits(float scaled, float real)
    {
        log.Add(label + ".routine begin");
        yield return new Lanesplit.Engine.Routines.WaitForSecondsRealtime(real);
        log.Add(label + ".routine after real wait");
        yield return new Lanesplit.Engine.Routines.WaitForSeconds(scaled);
        log.Add(label + ".routine after scaled wait");
    }
}
