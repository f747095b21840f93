namespace CornerStore.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var only = args.Length > 0 ? args[0] : "all";
        Console.WriteLine($"CornerStore benchmarks ({Environment.ProcessorCount} cores, {System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription})");
        if (only is "all" or "platform") PlatformBench.Run();
        if (only is "all" or "save") SaveBench.Run();
        if (only is "all" or "draw") DrawBench.Run();
        return 0;
    }
}
