# Shared by the floor scripts (sourced): builds the game and the floor program and gives them a scratch
# data folder of their own, removed on exit.
for project in src/Quillmere.Desktop bench/Quillmere.FrameFloor; do
  dotnet build -c Release -v q --nologo "$project" >/dev/null
done
game=src/Quillmere.Desktop/bin/Release/net10.0/Quillmere.Desktop.dll
floor=bench/Quillmere.FrameFloor/bin/Release/net10.0/Quillmere.FrameFloor.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export QUILLMERE_DATA_DIR="$work/data"
# The natively compiled game (as the run script starts it) and floor, compiled by the scripts that time them.
game_native=src/Quillmere.Desktop/bin/Release/native
floor_native=bench/Quillmere.FrameFloor/bin/Release/native
publish_game_native() {
  dotnet publish -c Release src/Quillmere.Desktop -o "$game_native" -nologo -v q >/dev/null
  # As the run script marks a whole compile, so it does not compile again (and race a test doing the same).
  touch "$game_native/.built"
}
publish_floor_native() { dotnet publish -c Release bench/Quillmere.FrameFloor -o "$floor_native" -nologo -v q >/dev/null; }
