// Hands the arguments to CommandLine.Run and exits with its result.
return Zentavo.Tools.CommandLine.Run(args);
