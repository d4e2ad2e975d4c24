using System.CommandLine;

return new RootCommand("Developer tools for Doodle Duo.").Parse(args).Invoke();
