// The folders of the rules model are one vocabulary, which every command and port speaks.
global using Kessik.HostRun.Rules.LastMoves;
global using Kessik.HostRun.Rules.Night;
global using Kessik.HostRun.Rules.Players;
global using Kessik.HostRun.Rules.Records;
global using Kessik.HostRun.Rules.Roles;
global using Kessik.HostRun.Rules.Statistics;
