// The anchor of the start-up benchmark: a console program that does nothing but print.
Console.WriteLine("Hello, world.");
