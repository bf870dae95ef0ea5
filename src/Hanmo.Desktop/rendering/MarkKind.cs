namespace Hanmo.Desktop.Rendering;

/// <summary>The marks drawn over the node trees.</summary>
public enum MarkKind
{
    /// <summary>The outline round the button the keyboard focused.</summary>
    FocusRing,

    /// <summary>The note shown beside what the pointer rests on or the keyboard focused.</summary>
    Tooltip,

    /// <summary>The lighter or pressed look of the button under the pointer.</summary>
    Hover,
}
