namespace Ragline.Host;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(Ragline.Game.GameInfo.Title);
        return 0;
    }
}
