namespace Vortana.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Vortana: the hosts are not built yet");
        return 1;
    }
}
