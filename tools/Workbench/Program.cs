/*
 * Gathers the workbench's subcommands under one root command and returns the chosen one's exit
 * code.
 */
using System.CommandLine;
using Workbench;
using Workbench.Sounds;

var tools = new RootCommand("Developer tools for Doodle Duo.")
{
    SheetsCommand.Create(), BenchCommand.Create(), MonkeyCommand.Create(), SoundsCommand.Create(), IconsCommand.Create(),
    PicturesCommand.Create(),
};
return tools.Parse(args).Invoke();
