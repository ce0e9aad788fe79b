namespace Mirudeone.AdNetworks;

/// <summary>The edges of the screen that a banner keeps to.</summary>
[Flags]
public enum Gravity { Left = 1, Top = 2, Right = 4, Bottom = 8, CentreVertical = 16, CentreHorizontal = 32 }
