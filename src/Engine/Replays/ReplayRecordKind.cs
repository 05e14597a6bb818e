namespace Engine;

/// <summary>
/// The first byte of each record in a recording's blocks. A frame's input records come before its
/// <see cref="Frame"/> or <see cref="SameFrameTime"/> record; seeds, marks and checkpoints come
/// after the frame they happened in. Values from 0x38 to 0x3F are kept for gamepad state.
/// </summary>
internal enum ReplayRecordKind : byte
{
    /// <summary>A frame, and its frame time as a 32-bit float.</summary>
    Frame = 0x01,

    /// <summary>A frame with the same frame time as the one before.</summary>
    SameFrameTime = 0x02,

    /// <summary>A finger goes down: finger (byte), x and y (32-bit floats).</summary>
    TouchDown = 0x10,

    /// <summary>A finger moves: finger, x, y.</summary>
    TouchMove = 0x11,

    /// <summary>A finger lifts: finger, x, y.</summary>
    TouchUp = 0x12,

    /// <summary>A touch is cancelled: finger.</summary>
    TouchCancel = 0x13,

    /// <summary>The mouse wheel turns: steps (32-bit float).</summary>
    Scroll = 0x14,

    /// <summary>A key goes down: key (byte).</summary>
    KeyDown = 0x20,

    /// <summary>A key is released: key.</summary>
    KeyUp = 0x21,

    /// <summary>The window's focus and minimised state changed: bit 0 focused, bit 1 minimised.</summary>
    Window = 0x30,

    /// <summary>The window's size changed: width and height (32-bit integers).</summary>
    ScreenSize = 0x31,

    /// <summary>A random source claimed its seed: its name (text) and the seed (32-bit integer).</summary>
    Seed = 0x40,

    /// <summary>A mark: its kind (byte) and text.</summary>
    Mark = 0x50,

    /// <summary>The game state's checksum: see <see cref="StateChecksum"/>.</summary>
    Checkpoint = 0x60,
}
