/*
 * Hands over to WindowFrameRun when its command comes first, otherwise to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Fling.Bench.Window;

if (args.Length > 0 && args[0] == WindowFrameRun.Command) return WindowFrameRun.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
