using Jellyfall.Desktop;
using Jellyfall.Desktop.CommandLine;
using Jellyfall.Desktop.Fonts;

// fontconfig is asked at once: it answers while the command line is read.
var fonts = FontLocator.Begin();
return new DesktopCommandLine(options => DesktopApp.Run(options, fonts)).Run(args);
