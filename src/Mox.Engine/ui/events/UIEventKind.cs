namespace Engine;

/// <summary>What the player can do to a UI object.</summary>
/// <remarks>Each goes to the method of <see cref="UIComponent"/> that is named as here after "On".</remarks>
public enum UIEventKind
{
    /// <summary>The pointer has come over it, or over something below it in the hierarchy.</summary>
    PointerEnter,
    PointerLeave,
    Press,
    Release,
    Click,
    DragBegin,
    Drag,
    DragEnd,

    /// <summary>Something's drag has ended over it.</summary>
    Drop,
    Wheel,

    /// <summary>It has become the object that the keyboard goes to.</summary>
    Select,
    Deselect,

    /// <summary>Return was pressed while it was selected.</summary>
    Submit,

    /// <summary>Escape was pressed while it was selected.</summary>
    Cancel,
}
