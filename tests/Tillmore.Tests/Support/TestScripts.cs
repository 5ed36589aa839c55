/*
 * Finds a script by climbing from the test binaries' folder to the nearest ancestor holding both
 * the project file and the script, so the current directory doesn't matter; passing the root
 * without a match throws.
 */
using Korv;

namespace Tillmore.Tests.Support;

/// <summary>The game scripts kept beside the test project (Scripts/*.txt).</summary>
public static class TestScripts
{
    public static string Path(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = System.IO.Path.Combine(dir.FullName, "Scripts", name);
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Tillmore.Tests.csproj")) && File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("the test scripts are beside the test project", name);
    }
}
