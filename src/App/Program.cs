namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Patrol Duty: the desktop shell is being built.");
        return 0;
    }
}
