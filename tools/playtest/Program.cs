using System.CommandLine;
using Mirudeone.Playtest;

return new RootCommand { new Preview() }.Parse(args).Invoke();
