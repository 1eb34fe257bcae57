using Engine.Core;

namespace Content;

/// <summary>Marks a text that shows a value rather than words (a number, a count, a score): it needs no text key.</summary>
public sealed class NumberText : Component;
