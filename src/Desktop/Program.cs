namespace Campfire.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Campfire");
        return 0;
    }
}
