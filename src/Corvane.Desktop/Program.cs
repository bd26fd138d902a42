namespace Corvane.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        System.Console.Error.WriteLine("Corvane: the window host is being built.");
        return args.Length == 0 ? 1 : 1;
    }
}
