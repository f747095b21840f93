namespace CornerStore.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("CornerStore benchmarks");
        return 0;
    }
}
