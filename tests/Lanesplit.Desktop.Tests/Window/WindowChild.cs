using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// Runs a window test's body in a process of its own: this test assembly started again with the body's name.
/// raylib opens one window per process, and opening and closing one over and over inside the test host has crashed
/// the whole host in the display driver; a child keeps every window test to one window, and a failure to its own test.
/// Each child draws on a display lent to it alone (<see cref="WindowDisplay"/>), so children of different test classes
/// run side by side.
/// </summary>
internal static class WindowChild
{
    /// <summary>The first argument that makes this assembly a window child instead of a test library.</summary>
    public const string Flag = "--window-child";

    /// <summary>The line a child prints once its window is open: a crash before it is the display's, after it the test's.</summary>
    public const string WindowOpenLine = "window-child: window open";

    private const string NullArgument = "<null>";
    private const int Attempts = 2;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    /// <summary>True inside a child: only there may a test open the window.</summary>
    public static bool IsChild { get; private set; }

    /// <summary>
    /// Runs <typeparamref name="TTests"/>'s static <paramref name="body"/> with <paramref name="args"/> in a child and fails
    /// with the child's own message when it fails. A child that dies before its window opened is started once more.
    /// </summary>
    public static void Run<TTests>(string body, params object?[] args)
    {
        string output = string.Empty;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            var (exitCode, stdout, stderr) = Start(typeof(TTests), body, args);
            if (exitCode == 0)
            {
                return;
            }

            output = $"exit code {exitCode}\n--- stdout ---\n{stdout}\n--- stderr ---\n{stderr}";
            bool diedOpeningTheWindow = exitCode >= 128 && !stdout.Contains(WindowOpenLine, StringComparison.Ordinal);
            if (!diedOpeningTheWindow)
            {
                break;
            }
        }

        Assert.Fail($"{typeof(TTests).Name}.{body} failed in its window process: {output}");
    }

    /// <summary>The child's side: finds the body, runs it, and returns 0 when it returned, 1 when it threw.</summary>
    public static int Main(string[] args)
    {
        if (args.Length < 3 || args[0] != Flag)
        {
            Console.Error.WriteLine($"usage: {Flag} TYPE METHOD [ARGUMENT ...]");
            return 2;
        }

        IsChild = true;
        var type = typeof(WindowChild).Assembly.GetType(args[1], throwOnError: true)!;
        var method = type.GetMethod(args[2], BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new MissingMethodException(args[1], args[2]);
        var parameters = method.GetParameters();
        var values = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            values[i] = Parse(args[3 + i], parameters[i].ParameterType);
        }

        try
        {
            method.Invoke(null, values);
            return 0;
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            Console.Error.WriteLine(ex.InnerException.ToString());
            return 1;
        }
    }

    private static (int exitCode, string stdout, string stderr) Start(Type type, string body, object?[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(typeof(WindowChild).Assembly.Location);
        info.ArgumentList.Add(Flag);
        info.ArgumentList.Add(type.FullName!);
        info.ArgumentList.Add(body);
        foreach (object? a in args)
        {
            info.ArgumentList.Add(a == null ? NullArgument : Convert.ToString(a, CultureInfo.InvariantCulture)!);
        }

        using var display = WindowDisplay.Take();
        display.ApplyTo(info);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, stdout.Result, $"did not finish within {Limit.TotalMinutes} minutes\n" + stderr.Result);
        }

        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    private static object? Parse(string text, Type type)
    {
        if (text == NullArgument)
        {
            return null;
        }

        var target = Nullable.GetUnderlyingType(type) ?? type;
        return target == typeof(string) ? text : Convert.ChangeType(text, target, CultureInfo.InvariantCulture);
    }
}
