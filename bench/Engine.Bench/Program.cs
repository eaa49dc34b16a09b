// Engine benchmarks, run in Release: dotnet run -c Release --project bench/Engine.Bench [-- frame|physics|tiles]
// Each prints time and bytes; the exit code is 1 when a case that must not allocate did.
var only = args.Length > 0 ? args[0] : null;
var ok = true;
if (only is null or "frame")
    ok &= FrameLoopBench.Run();
if (only is null or "physics")
    ok &= PhysicsBench.Run();
if (only is null or "tiles")
    ok &= TileQueryBench.Run();
return ok ? 0 : 1;
