namespace Engine.Hosts;

/// <summary>
/// One command-line option: its name, the value's placeholder (null for a switch), its help line,
/// and what it sets on <typeparamref name="T"/> from the value ("" for a switch). The host has a
/// table of these for itself; a program passes its own table beside it.
/// </summary>
public sealed record HostOption<T>(string Name, string? Value, string Help, Action<T, string> Apply);
