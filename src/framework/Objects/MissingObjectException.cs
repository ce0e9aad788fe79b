namespace com.korumbe.adv;

/// <summary>Code asked for a name that the loaded scenes do not have.</summary>
public sealed class MissingObjectException(string name) : Exception($"The loaded scenes have no \"{name}\".");
