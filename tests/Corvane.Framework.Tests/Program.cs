using Corvane.Framework.Tests.Systems;

namespace Corvane.Framework.Tests;

/// <summary>
/// The test assembly's entry point. The test host never calls it; "save-loop FOLDER" makes this assembly the child
/// process of the kill test: it saves numbered saves on the folder until it is killed, and after each save that
/// returned it prints "saved N".
/// </summary>
static class Program
{
    public const string SaveLoopMode = "save-loop";

    static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != SaveLoopMode)
            return 0;
        var loop = new SaveLoop(args[1]);
        long n = loop.Counter.Value;
        Console.Out.WriteLine("ready " + n);
        Console.Out.Flush();
        while (true)
        {
            n++;
            if (!loop.SaveNumber(n))
                return 1;
            Console.Out.WriteLine("saved " + n);
            Console.Out.Flush();
        }
    }
}
