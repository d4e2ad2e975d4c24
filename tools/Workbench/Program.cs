using System.CommandLine;
using Workbench;

return new RootCommand("Developer tools for Doodle Duo.") { SheetsCommand.Create(), BenchCommand.Create(), MonkeyCommand.Create() }.Parse(args).Invoke();
