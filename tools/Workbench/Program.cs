using System.CommandLine;
using Workbench;

return new RootCommand("Developer tools for Doodle Duo.") { SheetsCommand.Create() }.Parse(args).Invoke();
