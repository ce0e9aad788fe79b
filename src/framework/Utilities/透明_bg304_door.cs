/// <summary>Holds nothing, and nothing uses it.</summary>
public sealed class 透明_bg304_door;
