using Jellyfall.Desktop;
using Jellyfall.Desktop.CommandLine;

return new DesktopCommandLine(DesktopApp.Run).Run(args);
