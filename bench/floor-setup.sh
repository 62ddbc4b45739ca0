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
