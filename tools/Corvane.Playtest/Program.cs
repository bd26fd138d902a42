namespace Corvane.Playtest;

static class Program
{
    static int Main(string[] args)
    {
        System.Console.Error.WriteLine("playtest: no command yet");
        return 2;
    }
}
