// Prints one fixed line to standard output and then ends.
Console.WriteLine("x");
