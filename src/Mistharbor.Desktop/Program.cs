// Passes the command line to the play command, whose result becomes the exit code.
return new Mistharbor.Desktop.PlayCommand().Run(args);
