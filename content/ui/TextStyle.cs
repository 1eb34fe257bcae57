namespace Content;

/// <summary>The interface's kinds of text.</summary>
public enum TextStyle
{
    /// <summary>40 px bold dark.</summary>
    Title,
    /// <summary>28 px dark.</summary>
    Body,
    /// <summary>28 px bold (numbers).</summary>
    Number,
    /// <summary>28 px bold white (on an orange button).</summary>
    ButtonPrimary,
    /// <summary>28 px bold dark (on a white button).</summary>
    ButtonSecondary,
    /// <summary>22 px bold white (badges).</summary>
    Badge,
    /// <summary>22 px muted (notes).</summary>
    Note,
}
