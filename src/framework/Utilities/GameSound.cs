/// <summary>A script that does nothing; sounds are played through the environment object.</summary>
public sealed class GameSound : Script;
