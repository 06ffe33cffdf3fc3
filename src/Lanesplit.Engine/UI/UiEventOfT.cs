/*
 * Adding and removing build a new array and swap it in, so an Invoke under way keeps walking the
 * one it started with, and changes count from the next Invoke.
 */
namespace Lanesplit.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a slider's value, a toggle's state, a field's text).</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int listenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Finds the first match only, so a listener added twice is still called once after one
        // removal.
        int at = Array.IndexOf(_listeners, listener);
        if (at < 0)
        {
            return;
        }

        var next = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, at);
        // Removing index 1 of 3 moves one entry, from index 2 to 1.
        Array.Copy(_listeners, at + 1, next, at, next.Length - at);
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            snapshot[i](value);
        }
    }
}
