/*
 * Writes icons into the given folder, printing each path; wrong usage returns 2.
 */
using Pelloran.Desktop;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Icons FOLDER");
    return 2;
}
foreach (string path in IconFiles.Write(args[0])) Console.WriteLine(path);
return 0;
