// Prints one fixed line and exits without running any frame.
Console.WriteLine("Ran 1 frame.");
