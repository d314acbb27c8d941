/*
 * Starts the game with the parsed options, runs the interpreter on it, and turns bad save data or
 * a file problem into a message and exit code 1.
 */
using System.Text;
using Velmoria.Pilot;

Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
return PilotOptions.Run(args, options =>
{
    try
    {
        using var game = new HeadlessGame(options);
        return new Interpreter(game, options.Shots).Run(options.Script);
    }
    catch (Exception problem) when (problem is InvalidDataException || SafeFile.IsFileProblem(problem))
    {
        Console.Error.WriteLine($"The pilot cannot run: {problem.Message}");
        return 1;
    }
});
