/*
 * Accepts log and line-drawing calls and does nothing with them; it sits outside any namespace, so
 * callers need no using directive, and their arguments are still evaluated.
 */
using System.Numerics;

/// <summary>The game's diagnostic log facade; every operation is silent.</summary>
public static class Debug
{
    public static void Log(object? message) { }
    public static void Log(object? message, object? context) { }
    public static void LogError(object? message) { }
    /// <summary>
    /// The format is never parsed, so one that mismatches its args cannot throw.
    /// </summary>
    public static void LogFormat(string format, params object?[] args) { }
    public static void DrawLine(Vector3 from, Vector3 to) { }
    public static void DrawRay(Vector3 from, Vector3 direction) { }
    public static void LogWarning(object? message) { }
    public static void LogWarning(object? message, object? context) { }
    public static void LogWarningFormat(string format, params object?[] args) { }
}
