// Writes one fixed line to standard output, then ends normally.
System.Console.WriteLine("hello");
