/// <summary>Placeholder for keyboard bindings; it has no members.</summary>
public sealed class IEL_NormalKeybord;

/// <summary>Placeholder for mouse bindings; it has no members.</summary>
public sealed class IEL_NormalMouse;
