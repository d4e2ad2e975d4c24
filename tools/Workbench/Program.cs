using System.CommandLine;
using Workbench.Sounds;

return new RootCommand("Developer tools for Doodle Duo.") { SoundsCommand.Create() }.Parse(args).Invoke();
