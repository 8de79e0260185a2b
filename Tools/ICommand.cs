namespace Lusoveld.Tools;

/// <summary>One command of <c>./tool.sh</c>. Implementing this is all it takes to add one.</summary>
internal interface ICommand
{
    string Name { get; }

    string Summary { get; }

    /// <summary>Runs in the repository's root and returns the exit code.</summary>
    int Run(string[] arguments);
}
