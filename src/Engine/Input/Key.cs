namespace Engine;

/// <summary>
/// A key of the keyboard, by its place on a US layout: <see cref="Q"/> is the key left of <see cref="W"/>
/// whatever letter another layout prints on it.
/// </summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

#pragma warning disable CS1591 // Each letter key is named by its place on the US layout, as the type says; nothing is left to add.
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
#pragma warning restore CS1591

    /// <summary>The 0 key of the row above the letters; the keypad is not read.</summary>
    Digit0,

    /// <summary>The 1 key of the row above the letters; the keypad is not read.</summary>
    Digit1,

    /// <summary>The 2 key of the row above the letters; the keypad is not read.</summary>
    Digit2,

    /// <summary>The 3 key of the row above the letters; the keypad is not read.</summary>
    Digit3,

    /// <summary>The 4 key of the row above the letters; the keypad is not read.</summary>
    Digit4,

    /// <summary>The 5 key of the row above the letters; the keypad is not read.</summary>
    Digit5,

    /// <summary>The 6 key of the row above the letters; the keypad is not read.</summary>
    Digit6,

    /// <summary>The 7 key of the row above the letters; the keypad is not read.</summary>
    Digit7,

    /// <summary>The 8 key of the row above the letters; the keypad is not read.</summary>
    Digit8,

    /// <summary>The 9 key of the row above the letters; the keypad is not read.</summary>
    Digit9,

    /// <summary>The space bar.</summary>
    Space,

    /// <summary>The main Enter (Return) key; the keypad's is not read.</summary>
    Enter,

    /// <summary>The Escape key, which games read as going back.</summary>
    Escape,

    /// <summary>The key that deletes backwards.</summary>
    Backspace,

    /// <summary>The Tab key.</summary>
    Tab,

    /// <summary>The left arrow key; with <see cref="A"/>, steering left in <see cref="Input.SteeringKeys"/>.</summary>
    Left,

    /// <summary>The right arrow key; with <see cref="D"/>, steering right in <see cref="Input.SteeringKeys"/>.</summary>
    Right,

    /// <summary>The up arrow key; with <see cref="W"/>, steering up in <see cref="Input.SteeringKeys"/>.</summary>
    Up,

    /// <summary>The down arrow key; with <see cref="S"/>, steering down in <see cref="Input.SteeringKeys"/>.</summary>
    Down,

    /// <summary>The Shift key left of the letters; read apart from the right one.</summary>
    LeftShift,

    /// <summary>The Shift key right of the letters; read apart from the left one.</summary>
    RightShift,

    /// <summary>The Control key at the bottom left; read apart from the right one.</summary>
    LeftControl,

    /// <summary>The Control key at the bottom right; read apart from the left one.</summary>
    RightControl,

    /// <summary>The Alt key left of the space bar; read apart from the right one.</summary>
    LeftAlt,

    /// <summary>The Alt (AltGr) key right of the space bar; read apart from the left one.</summary>
    RightAlt,

#pragma warning disable CS1591 // The function keys are named by their labels; nothing is left to add.
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
#pragma warning restore CS1591

    /// <summary>The gamepad's lower face button (A): presses what has the focus, starts a run.</summary>
    GamepadA,

    /// <summary>The gamepad's right face button (B): the back key.</summary>
    GamepadB,

    /// <summary>The gamepad's Start button: pauses a run and resumes it.</summary>
    GamepadStart,

    /// <summary>The d-pad pushed up, or the left stick pushed well up.</summary>
    GamepadUp,

    /// <summary>The d-pad pushed down, or the left stick pushed well down.</summary>
    GamepadDown,

    /// <summary>The d-pad pushed left, or the left stick pushed well left.</summary>
    GamepadLeft,

    /// <summary>The d-pad pushed right, or the left stick pushed well right.</summary>
    GamepadRight,

    /// <summary>The left shoulder button: the focus moves back.</summary>
    GamepadLeftShoulder,

    /// <summary>The right shoulder button: the focus moves on.</summary>
    GamepadRightShoulder,

    /// <summary>The Delete key (not Backspace).</summary>
    Delete,

    /// <summary>The = (+) key right of the digits.</summary>
    Equal,

    /// <summary>The - key right of the digits.</summary>
    Minus,
}
